/*
 * Checks when NpcManager brings bots into a hosted match and which side they join. Launch sets the
 * bot quota to 0, so each test raises it itself.
 */
namespace Vornhald.Game.Tests;

public sealed class BotManagerStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData("lobby")]
    [InlineData("wait")]
    [InlineData("setup")]
    public void NoBotComesBeforeTheMatchIsUnderWayAndThenOnlyUpToTheQuota(string gate)
    {
        Player host = battle.Host();
        GameManager match = host.Match;
        // Kept because the lobby case overwrites it, and it is put back below.
        string team = host.Soldier.team;
        Action hold = gate switch
        {
            "lobby" => () => host.Soldier.team = Teams.Lobby,
            "wait" => () => match.waitTimer = 60,
            _ => () => match.setupMatch = false,
        };
        hold();
        // Raised only after the gate is closed, or a bot could slip in before.
        host.Peer.Scene.Find<NpcManager>()!.maxNpcs = 3;
        battle.Run(3);
        Assert.Empty(match.npcs);

        (host.Soldier.team, match.waitTimer, match.setupMatch) = (team, 0, true);
        battle.Run(3);
        // The quota counts the host too: 3 leaves room for 2 bots.
        Assert.Equal(2, match.npcs.Count);
    }

    [Fact]
    public void WithAnOddQuotaTheOddBotChangesSidesWhenOneOfTheLargerSideIsReplaced()
    {
        // He and four bots: one side is a man up, and the next bot should go to the other.
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxNpc, 5));
        GameManager match = host.Match;
        battle.Lan.RunUntil(() => match.npcs.Count == 4, timeout: 30);
        string larger = match.HeadCount(Teams.Red) > match.HeadCount(Teams.Blue) ? Teams.Red : Teams.Blue;

        NpcControl victim = match.npcs.Values.First(bot => bot.team == larger);
        victim.Die();
        // The count alone would be met at once, since the dead bot stays listed for a while.
        battle.Lan.RunUntil(() => !match.npcs.ContainsValue(victim) && match.npcs.Count == 4, timeout: 30);
        // The sides stood 3 to 2. Had the replacement joined its victim's side, this would be 3
        // again.
        Assert.Equal(2, match.HeadCount(larger));
    }
}
