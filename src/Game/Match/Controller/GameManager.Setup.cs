/*
 * Brings a peer to the point where its match may run. On the server, OnStart calls SetupGame,
 * which reads the preferences and the chosen map. A client gets there through RpcSyncMatch, which
 * parses the text that GetMatchData builds, copies the settings in and then calls the same
 * SetupGame. Both paths end by setting setupMatch, which starts the timers and lets a client
 * accept score ticks and ignore further match data.
 */
namespace Vornhald.Game;

// The host takes the match's settings from its preferences, and a client takes them from the host.
public sealed partial class GameManager
{
    private const float LocalHostWait = 4;

    /// <summary>Until this is set, no timer runs on this peer.</summary>
    public bool setupMatch;

    private MatchType matchType;
    public bool allowVotekick = true;
    public bool mapDestruction = PreferenceDefaults.MapDestruction == 1;
    public bool friendlyFire = PreferenceDefaults.FriendlyFire == 1;
    public int maxPing = 300;

    /// <summary>Transform records a second, of soldiers and bots alike.</summary>
    public int transformSyncRate = 3;

    /// <summary>In minutes.</summary>
    public int MAX_TIME = PreferenceDefaults.TimeLimit;

    public int MAX_SCORE = PreferenceDefaults.MaxScore;

    /// <summary>The touch buttons that the player may have moved.</summary>
    public IReadOnlyList<SceneObject> allHUDButtons = null!;

    public bool IsConquest => matchType == MatchType.conquest;

    /// <summary>
    /// RpcSyncMatch deconstructs these values in this same order, so a setting added here has to be
    /// added there as well.
    /// </summary>
    public string GetMatchData() => new MatchData(
        matchType, MAX_TIME, MAX_SCORE, friendlyFire, maxPing, allowVotekick, mapDestruction, transformSyncRate,
        FlagFills.Of(flags)).ToString();

    private void SetupGame()
    {
        localPlayer = PlayersManager.Of(Runtime).Local;
        if (IsServer)
        {
            ReadMatchOptions();
            ReadChosenMap();
        }

        localPlayer?.FindLocalCamera();
        HudLayout.ApplyStored(Runtime, allHUDButtons);
        if (IsConquest)
            StartCapture();
        setupMatch = true;
    }

    private void ReadMatchOptions()
    {
        // The stored wait counts on a dedicated server only; any other host waits 4 seconds.
        waitTimer = Device.IsDedicatedServer ? Preferences.GetInt(PreferenceKeys.WaitTime, (int)waitTimer) : LocalHostWait;
        // A stored rate of 0 or less becomes 1, so the rate read here is never zero.
        transformSyncRate = Math.Max(1, Preferences.GetInt(PreferenceKeys.TrSyncRate, transformSyncRate));
        MAX_TIME = Preferences.GetInt(PreferenceKeys.TimeLimit, MAX_TIME);
        MAX_SCORE = Preferences.GetInt(PreferenceKeys.MaxScore, MAX_SCORE);
        // OnStart filled the clock from the default limit before this ran, so the stored limit has
        // to be applied again: 10 minutes give 600 seconds.
        currentTime = MAX_TIME * 60f;
        bool conquest = Preferences.GetOption(PreferenceKeys.MatchType, PreferenceDefaults.MatchType == 1);
        matchType = conquest ? MatchType.conquest : MatchType.teamMatch;
        allowVotekick = Preferences.GetOption(PreferenceKeys.Votekick, allowVotekick);
        mapDestruction = Preferences.GetOption(PreferenceKeys.MapDestruction, mapDestruction);
        friendlyFire = Preferences.GetOption(PreferenceKeys.FriendlyFire, friendlyFire);
        maxPing = Preferences.GetInt(PreferenceKeys.MaxPing, maxPing);
    }

    [RemoteCall(2938928537)]
    private void RpcSyncMatch(string _matchData)
    {
        // Every newcomer's stream reaches every client, perhaps even before that client's own soldier has.
        if (setupMatch || PlayersManager.Of(Runtime).Local is null)
            return;
        if (!MatchData.TryParse(_matchData, out MatchData data))
        {
            Abandon("the match's settings could not be read.");
            return;
        }

        (matchType, MAX_TIME, MAX_SCORE, friendlyFire, maxPing, allowVotekick, mapDestruction, transformSyncRate, _) = data;
        // The settings must be in place first, because SetupGame decides by matchType whether to
        // start the capture. The clocks are not among them; they come with the score ticks.
        SetupGame();
        data.Flags.ApplyTo(flags);
        Log.Info($"[GameManager] updated match data >> type: {matchType} time: {MAX_TIME}MINS  score: {MAX_SCORE}");
        Loading("Getting players info..", 0, 1);
    }
}
