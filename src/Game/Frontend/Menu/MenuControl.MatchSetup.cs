/*
 * Holds the options of a hosted match in fields, shows them in labels and mirrors them to the
 * preferences. The stepping methods add a step to a field, wrap it into its range and pass it to
 * StoreOption, which stores it and redraws the labels. The map and the number of bots take their
 * own paths, through SelectMap and SetMatchNpc. LoadMatchSettings fills the fields but not their
 * labels, so ApplyMatchSettings has to follow it.
 */
namespace Vornhald.Game;

// The options of the next match hosted here. Each is stored at once, and the match reads the store.
public sealed partial class MenuControl
{
    /// <summary>
    /// The slider counts in steps and the store in bots, so step 4 is stored as 64.
    /// </summary>
    public const int BotsPerStep = 16;

    public Picture matchMapThumbnail = null!;
    public Label matchMapStats = null!, matchTypeStats = null!, timeLimitStats = null!, maxScoreStats = null!;
    public Label destructionStats = null!, friendlyFireStats = null!, npcDiffStats = null!;
    public Slider maxNpc = null!;

    public int matchType = PreferenceDefaults.MatchType;
    /// <summary>
    /// Friendly fire and destruction are kept as integers, where 0 is off and any other value reads
    /// as on.
    /// </summary>
    private int matchMapCurrDir, friendlyFire = PreferenceDefaults.FriendlyFire;
    private int timeLimit = PreferenceDefaults.TimeLimit, maxScore = PreferenceDefaults.MaxScore;
    private int destruction = PreferenceDefaults.MapDestruction, npcDiff = PreferenceDefaults.NPCDifficulty;

    public void LoadMatchSettings()
    {
        if (Preferences.Has(PreferenceKeys.MatchMap))
        {
            // The folder index is not stored, so the arrows start again from the first folder.
            SelectMap(Preferences.GetString(PreferenceKeys.MatchMap));
        }
        else
        {
            // A step of 0 picks the folder at the current index, which is the first one until the
            // arrows have been used.
            SetMatchMap(0);
        }

        // Each field's present value is the fallback, so an option that was never stored keeps its
        // default.
        matchType = Preferences.GetInt(PreferenceKeys.MatchType, matchType);
        timeLimit = Preferences.GetInt(PreferenceKeys.TimeLimit, timeLimit);
        maxScore = Preferences.GetInt(PreferenceKeys.MaxScore, maxScore);
        destruction = Preferences.GetInt(PreferenceKeys.MapDestruction, destruction);
        friendlyFire = Preferences.GetInt(PreferenceKeys.FriendlyFire, friendlyFire);
        npcDiff = Preferences.GetInt(PreferenceKeys.NPCDifficulty, npcDiff);

        // The integer division rounds down to a whole step, so a stored 40 shows as step 2, or 32
        // bots. The store keeps 40 until the slider moves, because the handler is added
        // afterwards.
        maxNpc.Value = Preferences.GetInt(PreferenceKeys.MaxNpc, (int)maxNpc.Value * BotsPerStep) / BotsPerStep;
        maxNpc.Changed += _ => SetMatchNpc();
        // The value was set before the handler was added, so the handle is coloured here by hand.
        ColorBotsHandle();
    }

    public void ApplyMatchSettings()
    {
        // An unknown type leaves the label as it was.
        matchTypeStats.Text = matchType switch { 0 => "TEAM MATCH", 1 => "CONQUEST", _ => matchTypeStats.Text };
        timeLimitStats.Text = $"{timeLimit.ToText()} MINUTES";
        maxScoreStats.Text = maxScore.ToText();
        destructionStats.Text = OnOrOff(destruction);
        friendlyFireStats.Text = OnOrOff(friendlyFire);
        npcDiffStats.Text = npcDiff switch { 0 => "EASY", 1 => "NORMAL", 2 => "HARD", _ => "VERY HARD" };

        static string OnOrOff(int option) => option == 0 ? "DISABLED" : "ENABLED";
    }

    public void SetMatchMap(int step)
    {
        // The folders are listed afresh on each call. When there are none, the map and its stored
        // name stay as they are.
        if (MapFolder.List(Runtime.Data) is not { Count: > 0 } folders)
            return;
        matchMapCurrDir = Wrapped(matchMapCurrDir + step, 0, folders.Count - 1);
        SelectMap(folders[matchMapCurrDir].Name);
    }

    /// <summary>A folder without a thumbnail is no map, and then none is chosen.</summary>
    public void SelectMap(string name)
    {
        // Forgetting the stored name here keeps a removed map from being chosen again at the next
        // load.
        if (!MapFolder.TryOpen(Runtime.Data, name, out MapFolder? folder) || !File.Exists(folder.ThumbnailPath))
        {
            matchMapStats.Text = "Map Not Found";
            Preferences.Delete(PreferenceKeys.MatchMap);
            return;
        }

        matchMapStats.Text = name;
        Preferences.Set(PreferenceKeys.MatchMap, name);
        // When no thumbnail can be read, the map is still chosen and the previous picture stays.
        if (!Device.IsDedicatedServer && folder.ReadThumbnail() is { } thumbnail)
        {
            matchMapThumbnail.Own(thumbnail);
            matchMapThumbnail.Color = Color.White;
        }
    }

    public void SetMatchType(int step) => StoreOption(PreferenceKeys.MatchType, matchType = Wrapped(matchType + step, 0, 1));

    public void SetMatchTime(int step) => StoreOption(PreferenceKeys.TimeLimit, timeLimit = Wrapped(timeLimit + step, 5, 50));

    public void SetMatchScore(int step) => StoreOption(PreferenceKeys.MaxScore, maxScore = Wrapped(maxScore + step, 100, 2000));

    public void SetMatchDestruction() => StoreOption(PreferenceKeys.MapDestruction, destruction = destruction == 0 ? 1 : 0);

    public void SetMatchFriendlyFire() => StoreOption(PreferenceKeys.FriendlyFire, friendlyFire = friendlyFire == 0 ? 1 : 0);

    public void SetNPCDifficulty(int step) => StoreOption(PreferenceKeys.NPCDifficulty, npcDiff = Wrapped(npcDiff + step, 0, 3));

    public void SetMatchNpc()
    {
        Preferences.Set(PreferenceKeys.MaxNpc, (int)maxNpc.Value * BotsPerStep);
        ColorBotsHandle();
    }

    /// <summary>
    /// Passing one end lands exactly on the other, and the excess is dropped. With a range of 5 to
    /// 50, both 51 and 55 give 5, and 0 gives 50.
    /// </summary>
    private static int Wrapped(int value, int least, int most) => value < least ? most : value > most ? least : value;

    private void StoreOption(string key, int value)
    {
        Preferences.Set(key, value);
        ApplyMatchSettings();
    }

    /// <summary>
    /// The handle is halfway between green and red at step 4, which is 64 bots, and fully red at
    /// 128.
    /// </summary>
    private void ColorBotsHandle() =>
        maxNpc.Handle!.Node.Get<Picture>().Color = Blend.Lerp(Color.Green, Color.Red, maxNpc.Value * BotsPerStep / 128);
}
