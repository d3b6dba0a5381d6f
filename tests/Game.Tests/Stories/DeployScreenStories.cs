/*
 * Plays out what a player may do around the deploy screen: changing sides and classes, reading who
 * killed him, and waiting for the match clock. Each story hosts and joins peers in one Battle,
 * acts through clicks or soldier commands, and checks what must cross the network after Run or
 * RunUntil has moved time on. xUnit builds a new instance for each case, so each has its own
 * battle, which Dispose closes.
 */
namespace Vornhald.Game.Tests;

public sealed class DeployScreenStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void APlayerChangesSidesOnceAndNeverToTheLargerOne()
    {
        Player first = battle.Host(), second = battle.Join(), third = battle.Join();
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.bottomBanner.Alpha == 1));
        // Relies on the first two players standing on opposite sides, so that the third must share
        // with one of them. If the first and third agree, the second is alone; otherwise the first
        // is.
        Player alone = first.Soldier.team == third.Soldier.team ? second : first;
        (string small, string large) = (alone.Soldier.team, third.Soldier.team);

        alone.Hand.Click("Team " + large);
        Assert.True(alone.Peer.Logged($"[GameManager] the {large} team is full!"));

        third.Hand.Click("Team " + small);
        battle.Run(1);
        Assert.All(battle.Players, player => Assert.Equal(small, player.CopyOf(third).team));

        third.Hand.Click("Team " + large);
        battle.Run(1);
        Assert.True(third.Peer.Logged("[GameManager] you can't change team anymore."));
        Assert.Equal(small, third.Soldier.team);

        third.Deploy();
        SceneObject zone = third.Match.spawnPoints[small == Teams.Red ? 0 : 1];
        // The dot product measures how far he stands along the zone's forward axis. Up to 6 in
        // front or behind passes, and a sideways offset is not judged.
        Assert.InRange(Vector3.Dot(third.Soldier.Node.Position - zone.Position, zone.Forward), -6, 6);
    }

    [Fact]
    public void TheKillTextKeepsAKillerWhoHasLeftButNamesNoneWhoLeftBefore()
    {
        Player host = battle.Host(), anna = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.Username, "Anna"));
        host.Deploy();
        anna.Soldier.CallCmdTakeDmg(100, (int)host.Soldier.NetId, WeaponIds.MP40, false);
        battle.Run(1);
        // Her body is fetched while she is still in the match, because the later hit needs it as
        // its source after she has quit.
        SceneObject departed = host.CopyOf(anna).Node;
        battle.Quit(anna);
        battle.Lan.RunUntil(() => host.Match.players.Count == 1);
        Assert.Equal("KILLED BY\nAnna", host.Match.killStats.Text);

        // A grenade of hers that lands after she has gone.
        host.Deploy();
        host.Soldier.GotHitFrom(departed);
        battle.Run(0.1f);
        Assert.Equal("", host.Match.killStats.Text);
    }

    [Fact]
    public void TheFourthMachineGunnerIsTurnedAway()
    {
        Player[] players = [battle.Host(), battle.Join(), battle.Join(), battle.Join()];
        battle.Run(3);
        foreach (Player player in players)
        {
            // The pause after each click lets the choices arrive in turn, so that the last player
            // is the one who finds three gunners already there.
            player.Hand.Click("Class support");
            battle.Run(0.2f);
        }

        Assert.True(players[3].Hand.Eye.Sees("Too many support players!"));
        Assert.Equal(["support", "support", "support", "assault"], players.Select(player => players[0].CopyOf(player).myClass));

        players[0].Preferences.Set(Classes.Support, "primary(99)");
        players[0].Deploy();
        Assert.Equal(WeaponIds.MG42, players[0].Soldier.currentWeaponID);
    }

    [Theory]
    [InlineData(DeviceProfile.Desktop, "", 4)]
    [InlineData(DeviceProfile.DedicatedServer, "", 15)]
    [InlineData(DeviceProfile.DedicatedServer, "wait time=30", 30)]
    public void OnlyADedicatedServerWaitsLongBeforeTheClockStarts(DeviceProfile profile, string config, float wait)
    {
        Player host = battle.Host(peer =>
        {
            if (profile == DeviceProfile.DedicatedServer)
                File.WriteAllText(peer.Runtime.Data.PathOf(ServerConfig.FileName), config);
        }, profile);
        // Hosting itself may use up some of the wait, so up to two seconds less is accepted: 13 to
        // 15 for a server with an empty config.
        Assert.InRange(host.Match.waitTimer, wait - 2, wait);

        battle.Lan.RunUntil(() => host.Match.waitTimer == 0, timeout: wait + 1);
        Assert.Equal(host.Match.MAX_TIME * 60, host.Match.currentTime, tolerance: 0.1f);
    }

    [Fact]
    public void TimeRunsOutInADraw()
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.TimeLimit, 1)), client = battle.Join();
        battle.Lan.RunUntil(() => client.Match.waitTimer == 0);
        // The limit is one minute. At 58 seconds after the wait the match must still run, and 3
        // more make 61, which is past its end.
        battle.Run(58);
        Assert.False(host.Match.showResult);

        battle.Run(3);
        Assert.All(battle.Players, player => Assert.Equal("Draw\n\n0   -   0", player.Match.resultText.Text));
        battle.Lan.RunUntil(() => client.IsInMenu, timeout: 7);
    }
}
