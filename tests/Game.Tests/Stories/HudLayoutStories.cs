/*
 * Drives the interface through its screens and looks for elements that are cut off, overlap or
 * cover the thumb buttons. The long story moves one player from loading to the result, filling the
 * HUD as it goes, and its local Check waits for a text before judging the layout. Each stage
 * starts from the screen that the last one left, so panels must be closed again in order. The
 * other story leaves a match while it is still loading.
 */
namespace Vornhald.Game.Tests;

public sealed class HudLayoutStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(DeviceProfile.Desktop)]
    [InlineData(DeviceProfile.Phone)]
    public void NothingIsCutOffOrOverlapsFromLoadingToTheResult(DeviceProfile profile)
    {
        Player player = battle.Launch(profile: profile);
        player.Preferences.Set(PreferenceKeys.Username, "Sgt. Whitlock");
        player.Preferences.Set(PreferenceKeys.MatchMap, BuiltInMap.Name);
        player.Preferences.Set(PreferenceKeys.MatchType, 1);
        player.Preferences.Set(PreferenceKeys.MaxNpc, 32);
        player.Runtime.Network.Manager.StartHost();
        Check("Conquest");
        Check("waiting..");
        Check("Your class");

        GameManager match = player.Match;
        player.Deploy();
        // Puts the vote panel on screen as well, with the player as both parties, so that the
        // layout is judged with it open.
        match.CallRpcVoteKick(player.Soldier.NetId, player.Soldier.NetId);
        for (int i = 0; i < 8; i++)
        {
            // Even rounds use the weapons 0 to 3 and odd ones the explosion, so the feed holds
            // icons of different shapes.
            match.CreateFeed("Sgt. Whitlock", "Lt. Hoffmann", i % 2 == 0 ? i / 2 : WeaponIds.Explosion, "your team", true);
            match.CreateChat("Anna: they are coming through the churchyard, somebody cover the left flank");
        }

        foreach (string kind in (string[])[ScoreFeedEntry.Kill, ScoreFeedEntry.Headshot, ScoreFeedEntry.Marksman])
            match.AddScoreFeedHistory("Lt. Hoffmann", kind, 120);
        battle.Run(2);
        player.Hand.Press(Key.Enter);
        Check("Say something");
        // This leaves the display at 640 by 480, so the checks after it are made at that small
        // size.
        CheckThumbsAreClear(player);
        player.Hand.Press(Key.Escape);

        player.Soldier.Node.Position = Vector3.Up * 1000;
        Check("RETURN TO THE COMBAT AREA");
        player.Soldier.Node.Position = match.PickSpawn(player.Soldier.team).Position;

        player.Hand.Press(Key.B);
        battle.Run(0.3f);
        Check("FRIENDLY FORCES");
        Assert.False(player.Hand.Eye.Texts().Contains("A"), "A flag's marker shows through the board.");
        player.Hand.Press(Key.B);

        // The source of the hit must be set before he dies, or there would be no killer for the
        // text to name.
        player.Soldier.gotHitFrom = match.npcs.Values.First().Node;
        player.Soldier.Die();
        battle.Run(2.5f);
        Check("KILLED BY");
        player.Hand.Press(Key.Escape);
        Check("Leave match");
        player.Hand.Click("Resume");

        (match.blueScore, match.redScore) = (200, 188);
        // The scores set just above end the match without further fighting.
        Check("Total XP");

        void Check(string text)
        {
            battle.Lan.RunUntil(() => player.Hand.Eye.Sees(text), what: text);
            player.Hand.Eye.CheckLayout();
        }
    }

    [Fact]
    public void APhoneCanLeaveTheLoadingScreenThoughLeaveWaitsForItsSoldier()
    {
        battle.Host();
        Player client = battle.BeginJoining(profile: DeviceProfile.Phone);
        battle.Lan.RunUntil(() => client.Hand.Eye.Sees("Getting match info.."));
        client.Peer.Scene.Find<GameManager>()!.DisconnectPlayer();
        // A tenth of a second after the request he must still be in the match, since he has no
        // soldier yet. Cancel then gets him out without one.
        battle.Run(0.1f);
        Assert.False(client.IsInMenu);

        client.Hand.Tap("Cancel");
        battle.Run(1);
        Assert.True(client.IsInMenu);
        Assert.Equal(("", ""), client.Error);
    }

    private static void CheckThumbsAreClear(Player player)
    {
        player.Runtime.Display.Resize(640, 480);
        _ = player.Hand.Eye.Controls();
        // These are names of scene objects. Renaming one in the HUD makes Find come back empty and
        // fails the check, so the list must be kept in step.
        string[] readouts = ["Minimap", "Vote", "Vitals", "Rounds", "Feed corner", "Bars", "Buttons", "Total", "Victim"];
        foreach (SceneObject button in player.Match.allHUDButtons)
        {
            // Areas that merely touch have an intersection without width or height and are
            // allowed.
            Assert.DoesNotContain(readouts, name =>
                AreaOf(player.Peer.Scene.Find(name)!).Intersect(AreaOf(button)) is { Width: > 0, Height: > 0 });
        }

        static Rect AreaOf(SceneObject element) => element.Get<UiRect>().ScreenRect;
    }
}
