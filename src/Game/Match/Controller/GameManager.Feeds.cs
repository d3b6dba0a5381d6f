namespace Vornhald.Game;

// Kills and chat share one list on screen, newest on top.
public sealed partial class GameManager
{
    private const string YourTeam = "your team", TheirTeam = "their team", Friendly = " friendly";

    /// <summary>More than a screen shows.</summary>
    private const int MostFeedLines = 30;

    public SceneObject killFeedParent = null!;
    public Template killFeedObj = null!, chatFeedObj = null!;

    /// <summary>Says whose side a killer is on, as this player sees it, and whether he killed one of his own.</summary>
    public string TeamHint(string killersTeam, bool friendly) =>
        (localPlayer?.team == killersTeam ? YourTeam : TheirTeam) + (friendly ? Friendly : "");

    public void CreateFeed(string _murderer, string _target, int _weaponId, string _team, bool _headshot)
    {
        if (localPlayer is null)
            return;

        bool ours = _team.Contains(YourTeam), friendly = _team.Contains(Friendly);
        KillFeedObject line = AddFeedLine(killFeedObj, seconds: 5);
        (line._murderer!.Text, line._murderer.Color) = (_murderer, ours ? defaultBlueColor : defaultRedColor);
        (line._target!.Text, line._target.Color) = (_target, ours == friendly ? defaultBlueColor : defaultRedColor);
        line._gunImg!.Texture = _weaponId == WeaponIds.Explosion ? gameLibrary.explosionVector : gameLibrary.weaponVector[_weaponId];
        line._headshot!.Node.Active = _headshot;
    }

    public void CreateChat(string _chat) => AddFeedLine(chatFeedObj, seconds: 8)._chat!.Text = _chat.Tamed();

    private KillFeedObject AddFeedLine(Template template, float seconds)
    {
        SceneObject line = killFeedParent.Add(template.Build());
        line.SiblingIndex = 0;
        line.Destroy(seconds);
        if (killFeedParent.Children.Count > MostFeedLines)
            killFeedParent[MostFeedLines].Destroy();
        return line.Get<KillFeedObject>();
    }
}
