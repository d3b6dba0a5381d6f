/*
 * Plays the flag mode on the hill map. One test follows a whole match: a flag is captured, used as
 * a spawn point, lost to the enemy and decides the result on every peer. The other isolates the
 * counting at two flags with placed bots. Both depend on elapsed time, because flags fill and
 * scores grow in ticks.
 */
namespace Vornhald.Game.Tests;

public class ConquestStory
{
    [Fact]
    public void AFlagIsTakenSpawnedOnLostAndWinsTheMatch()
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
            peer.Preferences.Set(PreferenceKeys.MaxScore, 14);
        });
        Player anna = battle.Join();
        GameManager.Flag flag = anna.Match.flags[0];
        Vector3 site = flag.flagTransform.Position;

        anna.Deploy();
        anna.StandAt(site.X + 10, site.Z);
        // After 20 seconds at the flag it is not yet hers and nobody has scored; the 10 after that
        // complete the capture.
        battle.Run(20);
        Assert.All(battle.Players, player => Assert.Equal((0, 0), (player.Match.blueScore, player.Match.redScore)));
        battle.Run(10);
        Assert.All(battle.Players, player => Assert.True(player.Match.flags[0].IsHeldBy(anna.Soldier.team)));
        Assert.Same(FlagPole.Banners[anna.Soldier.team == Teams.Red ? 0 : 1], flag.flagMaterial.MainTexture);
        // The cloth has reached the height it has on a flag that is fully taken.
        Assert.Equal(10, flag.flagCloth.Node.LocalPosition.Y);
        Assert.InRange(anna.Match.overallScore, 13 * 25, 17 * 25);

        // Only a flag that her side holds takes her back into the fight.
        anna.Soldier.Die();
        battle.Run(10);
        anna.Hand.Click("flags_Butt_A");
        // Her side does not hold B, so this click must leave A chosen; the distance below shows
        // that she came back there.
        anna.Hand.Click("flags_Butt_B");
        anna.Deploy();
        Assert.InRange((anna.Soldier.Node.Position - site).Flat.Length(), 0, 7.1f);

        // She leaves, and the enemy walks in.
        anna.StandAt(site.X - 50, site.Z);
        host.Deploy();
        host.StandAt(site.X, site.Z + 10);
        // Joins in mid-match, so the checks below also show that a latecomer gets the same flag,
        // scores and result.
        battle.Join();
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.showResult), timeout: 120);

        // The losing side scored while it held the flag but stayed below the limit of 14.
        Assert.InRange(Math.Min(host.Match.blueScore, host.Match.redScore), 5, 13);
        Assert.All(battle.Players, player =>
        {
            Assert.True(player.Match.flags[0].IsHeldBy(host.Soldier.team));
            Assert.Equal((host.Match.blueScore, host.Match.redScore), (player.Match.blueScore, player.Match.redScore));
            Assert.StartsWith(player.Soldier.team == host.Soldier.team ? "Victory" : "Defeat", player.Match.resultText.Text);
        });
    }

    /// <summary>
    /// Counting goes down for red and up for blue, so the direction at each flag shows whose side
    /// was counted.
    /// </summary>
    [Fact]
    public void AtAFlagTheLivingCountAndOneWithoutASideCountsForRed()
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.MatchType, 1);
        });
        GameManager match = host.Match;
        (Vector3 a, Vector3 b) = (match.flags[0].flagTransform.Position, match.flags[1].flagTransform.Position);
        host.Deploy();
        host.StandAt(a.X + 10, a.Z);
        // At the first flag stand only a living soldier without a side and a dead blue bot. If the
        // dead counted, the blue bot would weigh against him.
        host.Soldier.team = Teams.Lobby;
        NpcControl dead = AddBot(a, health: 0);
        AddBot(b, health: 100);

        // Three ticks of one soldier at each flag, counted in his steps.
        int[] before = Steps();
        battle.Run(3);
        // The dead bot is still in the match, so it was passed over for being dead and not for
        // being gone.
        Assert.True(match.npcs.ContainsValue(dead));
        Assert.Equal([before[0] - 3, before[1] + 3], Steps());

        // The fill is a fraction, so it is turned into whole ticks and rounded to keep float error
        // out of the comparison.
        int[] Steps() => [.. match.flags.Select(flag => (flag.flagFill * MatchRules.CaptureTicks).Rounded())];

        // The endless cooldown keeps the bot from seeking a target, so it stays 5 from the pole.
        // Health is set before the network spawn, so no peer meets the dead one alive.
        NpcControl AddBot(Vector3 site, int health)
        {
            NpcControl bot = host.Peer.Scene.Spawn(SoldierTemplates.Bot, site + Vector3.Right * 5, Quaternion.Identity).Get<NpcControl>();
            (bot.team, bot.findTargetCoolDown) = (Teams.Blue, float.PositiveInfinity);
            bot.SetHealth(health);
            host.Runtime.Network.Spawn(bot.Node);
            return bot;
        }
    }
}
