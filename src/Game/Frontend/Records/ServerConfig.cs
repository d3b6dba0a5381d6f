namespace Vornhald.Game;

/// <summary>
/// The dedicated server's settings: a key, "=" and a value on each line. A line counts for every key that it contains,
/// wherever in the line; other lines are ignored, and a key that is missing leaves its setting as it was.
/// </summary>
public static class ServerConfig
{
    public const string FileName = "ServerConfig.txt";

    private static readonly (string Key, Action<Runtime, string> Apply)[] Settings =
    [
        ("region=", Text(PreferenceKeys.Region)),
        ("starting port=", (runtime, value) => runtime.Network.Manager.Port = Number(value, 1, ushort.MaxValue)),
        ("username=", Text(PreferenceKeys.Username)),
        ("allow votekick=", Option(PreferenceKeys.Votekick, on: "true")),
        ("max ping=", Whole(PreferenceKeys.MaxPing)),
        ("max players=", (runtime, value) => runtime.Network.Manager.MaxConnections = Number(value, least: 1)),
        ("max bots=", Whole(PreferenceKeys.MaxNpc, most: PreferenceLimits.MostSoldiers)),
        ("max score=", Whole(PreferenceKeys.MaxScore)),
        ("max time=", Whole(PreferenceKeys.TimeLimit)),
        ("wait time=", Whole(PreferenceKeys.WaitTime)),
        ("match map=", PickMap),
        ("match type=", Option(PreferenceKeys.MatchType, on: "conquest")),
        ("map destruction=", Option(PreferenceKeys.MapDestruction, on: "enabled")),
        ("friendly fire=", Option(PreferenceKeys.FriendlyFire, on: "enabled")),
        ("npc difficulty=", Whole(PreferenceKeys.NPCDifficulty)),
        ("transform sync rate=", Whole(PreferenceKeys.TrSyncRate, least: 1)),
    ];

    public static IEnumerable<string> Keys => Settings.Select(setting => setting.Key);

    /// <summary>Sets the preferences and the network manager.</summary>
    /// <exception cref="FormatException">A value is unusable. The message names it and its line.</exception>
    public static void Apply(string text, Runtime runtime)
    {
        foreach ((int index, string line) in text.Split('\n').Index())
        {
            foreach ((string key, Action<Runtime, string> apply) in Settings.Where(each => line.Contains(each.Key)))
            {
                string value = line.Split('=')[1].TrimEnd();
                try
                {
                    apply(runtime, value);
                }
                catch (FormatException fault)
                {
                    throw new FormatException($"line {index + 1}: \"{value}\" after \"{key}\" {fault.Message}", fault);
                }
            }
        }
    }

    private static Action<Runtime, string> Text(string key) => (runtime, value) => runtime.Preferences.Set(key, value);

    private static Action<Runtime, string> Whole(string key, int least = int.MinValue, int most = int.MaxValue) =>
        (runtime, value) => runtime.Preferences.Set(key, Number(value, least, most));

    private static Action<Runtime, string> Option(string key, string on) =>
        (runtime, value) => runtime.Preferences.Set(key, value.Equals(on, StringComparison.OrdinalIgnoreCase) ? 1 : 0);

    private static void PickMap(Runtime runtime, string value)
    {
        string[] names = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        runtime.Preferences.Set(PreferenceKeys.MatchMap, names.Length > 0 ? runtime.Random.Pick(names) : "");
    }

    private static int Number(string value, int least = int.MinValue, int most = int.MaxValue) =>
        !NumberText.TryParse(value, out int number) ? throw new FormatException("is not a whole number.")
        : number < least ? throw new FormatException($"is below {least}.")
        : number > most ? throw new FormatException($"is above {most}.")
        : number;
}
