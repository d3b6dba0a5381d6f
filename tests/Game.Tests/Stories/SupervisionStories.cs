/*
 * Checks the host's periodic supervision: removal for high ping or team killing, slow healing, and
 * marking those who stay in one place. Every test starts with a host and one client with friendly
 * fire on. The tests change the wire delay, the warning counters or a soldier's health, then let
 * whole report intervals pass and read the outcome on both peers.
 */
namespace Vornhald.Game.Tests;

public sealed class SupervisionStories : IDisposable
{
    /// <summary>
    /// Seconds. The waits are built from it, with a few seconds to spare because a wait need not
    /// begin on a report.
    /// </summary>
    private const float ReportInterval = 15;

    private readonly Battle battle = new();
    private readonly Player host, client;

    public SupervisionStories() =>
        (host, client) = (battle.Host(peer => peer.Preferences.Set(PreferenceKeys.FriendlyFire, 1)), battle.Join());

    public void Dispose() => battle.Dispose();

    [Fact]
    public void ThreeSlowReportsInARowRemoveAPlayer()
    {
        battle.Lan.Wire.Delay = 0.2;
        battle.Lan.RunUntil(() => host.CopyOf(client).pingWarn == 2);
        // None of these may count as a slow report, for a third warning would remove him. The
        // latency stays at 400 ms, twice the one-way delay of 0.2 s.
        foreach (string nonsense in (string[])["NaN", "-1", "Infinity", "fast"])
            client.Soldier.CallCmdUpdateLatency(nonsense);
        battle.Run(1);
        Assert.Equal((2, 400), (host.CopyOf(client).pingWarn, host.CopyOf(client).myLatency));

        // One quick report clears the two warnings. The two slow ones that follow therefore leave
        // him in the match, and only the next removes him.
        battle.Lan.Wire.Delay = 0;
        battle.Run(ReportInterval);
        battle.Lan.Wire.Delay = 0.2;
        battle.Run(2 * ReportInterval + 4);
        Assert.False(client.IsInMenu);

        battle.Lan.RunUntil(() => client.IsInMenu, ReportInterval + 1);
        Assert.Equal(("You've been kicked!", "Reason: high ping."), client.Error);
    }

    [Fact]
    public void TheThirdTeamKillRemovesAPlayerButNeverTheHost()
    {
        (host.Soldier.teamKillWarn, host.CopyOf(client).teamKillWarn) = (8, 2);
        battle.Run(ReportInterval + 4);

        client.Deploy();
        // The second argument names the one who is hit, here the client himself. His own death
        // serves as the third team kill after the two set above.
        client.Soldier.CallCmdTakeDmg(100, (int)client.Soldier.NetId, WeaponIds.Garand, false);
        battle.Lan.RunUntil(() => client.IsInMenu, ReportInterval + 4);
        Assert.Equal(("You've been kicked!", "Reason: team killing."), client.Error);
        Assert.False(host.IsInMenu);
    }

    [Fact]
    public void WoundsHealAfterHalfAMinuteAndCampersAreGivenAway()
    {
        host.Deploy();
        client.Deploy();
        PlayerControl camper = host.CopyOf(client);
        host.Soldier.CallCmdTakeDmg(25, (int)camper.NetId, WeaponIds.Garand, false);
        battle.Run(29);
        Assert.Equal((75, 75), (camper.health, client.Soldier.health));

        // 45 seconds after the wound he has won back 8 to 23 points; the band allows for where the
        // healing began.
        battle.Run(ReportInterval + 1);
        Assert.InRange(camper.health, 75 + 8, 75 + 23);
        Assert.Equal(camper.health, client.Soldier.health);

        Picture mark = host.Match.minimap.uiEnemies.Single().myImage;
        battle.Lan.RunUntil(() => camper.campTimer == 60, 60);
        // The timer at 60 does not show him at once: 14 seconds later the mark is still clear, and
        // within 5 more it is visible.
        battle.Run(ReportInterval - 1);
        Assert.Equal(0, mark.Color.A);
        battle.Run(5);
        Assert.True(mark.Color.A > 0.5f && camper.playerLabel.IsLive);
        Assert.Equal((100, 100), (camper.health, client.Soldier.health));

        // Moving 35 away hides the mark again within one interval.
        client.StandAt(camper.Node.Position.X + 35, camper.Node.Position.Z);
        battle.Run(ReportInterval);
        Assert.Equal(0, mark.Color.A);
    }
}
