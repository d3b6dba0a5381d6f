namespace Vornhald.Game;

// The local player's choice of side and class.
public sealed partial class GameManager
{
    public Color defaultBlueColor = new(0.2f, 0.3f, 1);
    public Color defaultRedColor = new(1, 0.2f, 0.2f);

    /// <summary>The colours of teams Blue and Red on this screen, where the player's own side is always the blue one.</summary>
    public Color blueColor = Color.Blue, redColor = Color.Red;

    private int switchTeamCount;
    private float switchClassCoolDown;

    /// <summary>Each has its class in its name, and its icon as the picture on its face.</summary>
    public IReadOnlyList<SceneObject> classSelectionButts = null!;

    public Color ColorOf(string team) => team == Teams.Blue ? blueColor : redColor;

    /// <summary>Players and bots together.</summary>
    // The bot quota asks this a hundred times a second, so it allocates nothing.
    public int HeadCount(string team)
    {
        int count = 0;
        foreach (PlayerControl player in players.Values)
            count += player.team == team ? 1 : 0;
        foreach (NpcControl bot in npcs.Values)
            count += bot.team == team ? 1 : 0;
        return count;
    }

    /// <summary>A player may change sides once in a match, and only to a side that is not the larger.</summary>
    public void SwitchTeam(string _team)
    {
        if (localPlayer is not { ready: false } player)
            return;

        if (player.team == _team)
            Log.Info($"[GameManager] you're already in {_team} team.");
        else if (player.IsFlyingIn)
            Log.Info("[GameManager] camera is still in transition.");
        else if (players.Count + npcs.Count - HeadCount(_team) < HeadCount(_team))
            Log.Info($"[GameManager] the {_team} team is full!");
        else if (++switchTeamCount > 1)
            Log.Info("[GameManager] you can't change team anymore.");
        else
            player.CallCmdSwitchTeam(_team);
    }

    public void SelectClass(string _selectedClass)
    {
        if (switchClassCoolDown > 0)
            return;

        switchClassCoolDown = 1;
        if (localPlayer is not { } player)
            return;

        string granted = ClassCheck(_selectedClass);
        Classes.Highlight(classSelectionButts, granted);
        if (granted == player.myClass)
            return;
        player.myClass = granted;
        player.CallCmdUpdateClass(granted);
    }

    /// <summary>The class that the local soldier gets when he asks for this one.</summary>
    public string ClassCheck(string _chosenClass)
    {
        int supports = players.Values.Count(player => player.myClass == Classes.Support);
        if (_chosenClass != Classes.Support || MatchRules.HasRoomForSupport(supports, players.Count))
            return _chosenClass;

        (Network.Manager as CustomNetworkManager)?.ScreenMessage("Too many support players!");
        return localPlayer?.myClass is { } current and not Classes.Support ? current : Classes.Assault;
    }

    private void UpdateTeamColors(PlayerControl player) =>
        (blueColor, redColor) = player.team == Teams.Red ? (defaultRedColor, defaultBlueColor) : (defaultBlueColor, defaultRedColor);
}
