namespace Vornhald.Game;

/// <summary>
/// The dedicated server's settings: a key, "=" and a value on each line. A line counts for every key that it contains,
/// wherever in the line; other lines are ignored, and a key that is missing leaves its setting as it was. Numbers are
/// stored as written; only one with which no match can run is refused.
/// </summary>
public static class ServerConfig
{
    public const string FileName = "ServerConfig.txt";

    /// <summary>
    /// About what one core can keep in step: 128 soldiers take 8.3 % of one. Far more would only spawn until the server
    /// falls behind.
    /// </summary>
    public const int MostBots = 1024;

    private static readonly (string Key, Action<Runtime, string> Apply)[] Settings =
    [
        ("region=", Text(PreferenceKeys.Region)),
        ("starting port=", (runtime, value) => runtime.Network.Manager.Port = Number(value, 1, ushort.MaxValue)),
        ("username=", Text(PreferenceKeys.Username)),
        ("allow votekick=", Option(PreferenceKeys.Votekick, on: "true")),
        ("max ping=", Whole(PreferenceKeys.MaxPing)),
        ("max players=", (runtime, value) => runtime.Network.Manager.MaxConnections = Number(value, least: 1)),
        ("max bots=", Clamped(PreferenceKeys.MaxNpc, 0, MostBots)),
        ("max score=", Whole(PreferenceKeys.MaxScore, least: 1)),
        ("max time=", Whole(PreferenceKeys.TimeLimit, least: 1)),
        ("wait time=", Whole(PreferenceKeys.WaitTime)),
        ("match map=", PickMap),
        ("match type=", Option(PreferenceKeys.MatchType, on: "conquest")),
        ("map destruction=", Option(PreferenceKeys.MapDestruction, on: "enabled")),
        ("friendly fire=", Option(PreferenceKeys.FriendlyFire, on: "enabled")),
        ("npc difficulty=", Clamped(PreferenceKeys.NPCDifficulty, 0, 3)),
        ("transform sync rate=", Whole(PreferenceKeys.TrSyncRate, least: 1)),
    ];

    public static IEnumerable<string> Keys => Settings.Select(setting => setting.Key);

    /// <summary>Sets the preferences and the network manager, and warns of each value that it had to bring into range.</summary>
    /// <exception cref="FormatException">A value is unusable. The message names it and its line.</exception>
    public static void Apply(string text, Runtime runtime, string file = FileName)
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
                catch (OutOfRange fault)
                {
                    runtime.Log.Warning($"[auto-run server] {file}: line {index + 1}: \"{value}\" after \"{key}\" {fault.Message}");
                }
            }
        }
    }

    private static Action<Runtime, string> Text(string key) => (runtime, value) => runtime.Preferences.Set(key, value);

    private static Action<Runtime, string> Whole(string key, int least = int.MinValue, int most = int.MaxValue) =>
        (runtime, value) => runtime.Preferences.Set(key, Number(value, least, most));

    /// <summary>A value that a match can run with, though not as written: the nearest that it can take is stored.</summary>
    private static Action<Runtime, string> Clamped(string key, int least, int most) => (runtime, value) =>
    {
        int number = Number(value), kept = Math.Clamp(number, least, most);
        runtime.Preferences.Set(key, kept);
        if (kept != number)
            throw new OutOfRange($"is not from {least} to {most}; stored {kept}.");
    };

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

    /// <summary>Not a fault of the file: the line has been applied, and the server is only to say how.</summary>
    private sealed class OutOfRange(string message) : Exception(message);
}
