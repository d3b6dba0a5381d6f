using System.Text;

namespace Vornhald.Game.Tests;

public class HostileServerTests
{
    private const string ScoreUnreadable = "[GameManager] the score does not read: ";

    [Fact]
    public void AClientPlaysOnOrLeavesWithAReasonWhateverItsServerSends()
    {
        using var battle = new Battle();
        var forger = new Forger(typeof(GameManager).Assembly, MessageKind.RemoteCall, Ordeal.NewMutator());
        Player host = battle.Host(peer =>
        {
            Ordeal.ChooseEndlessIsland(peer, headCount: 6);
            peer.Machine.Sending += forger.Overhear;
        });
        Player client = battle.Join();
        client.Peer.ExpectError(" called on client.");
        client.Peer.ExpectError("] a bot's ");
        client.Peer.ExpectError(ScoreUnreadable);
        client.Deploy();
        SendEveryCall(host, client);
        battle.Run(1);
        host.Peer.Machine.Sending -= forger.Overhear;
        Assert.Empty(forger.Unheard);

        int objects = client.Peer.Scene.Objects().Count();
        for (int sent = 1; sent <= Ordeal.Size(brief: 5000, full: 100_000); sent++)
        {
            // Many of the calls should meet him while he joins.
            if (sent % 4000 == 0 && client.HasJoined)
                client.Match.Abandon("he has seen enough.");
            if (!client.Runtime.Network.ClientActive)
                ReadReasonAndJoinAgain(battle, client);

            uint? own = sent % 3 == 0 ? PlayersManager.Of(client.Runtime).Local?.NetId : null;
            host.Peer.Machine.Inject(forger.Forge(own));
            if (sent % 10 == 0)
                battle.Lan.Step();
            if (sent % 500 == 0)
                Ordeal.AssertSound(client, mostObjects: objects + 4000);
        }

        Assert.All(Directory.GetFiles(client.Runtime.Data.Root), file =>
            Assert.Contains(Path.GetFileName(file), new[] { Preferences.FileName, DataFolder.LockName }));
        Assert.InRange(client.Peer.Log.Max(line => line.Message.Length), 0, 1000);
    }

    [Fact]
    public void AScoreThatDoesNotReadCountsUpToItsFirstBadNumberAndSaysSo()
    {
        using var battle = new Battle();
        Player host = battle.Host(), client = battle.Join();
        client.Peer.ExpectError(ScoreUnreadable);
        // Where the score tick would put them anyway, should it come in between.
        foreach (GameManager match in (GameManager[])[host.Match, client.Match])
            (match.redScore, match.currentTime) = (3, 500);
        host.Match.blueScore = 12;

        host.Match.CallRpcUpdateScore("12*nine*600*0\n");
        battle.Run(0.1f);
        Assert.Equal((12, 3), (client.Match.blueScore, client.Match.redScore));
        Assert.InRange(client.Match.currentTime, 499, 500);
        Assert.True(client.Peer.Logged(ScoreUnreadable));
    }

    [Theory]
    [InlineData("no soldier", "gave you no soldier")]
    [InlineData("soldier destroyed", "took you out")]
    [InlineData("controller destroyed", "took you out")]
    [InlineData("no match data", "stopped sending")]
    [InlineData("unreadable match data", "settings could not be read")]
    [InlineData("endless trickle", "stopped sending")]
    [InlineData("huge payload", "too large to receive")]
    public void AClientDoesNotWaitForGood(string trick, string reason)
    {
        using var battle = new Battle();
        Player host = battle.Host();
        Player client = battle.BeginJoining(peer => peer.Preferences.Set(PreferenceKeys.Character, trick == "no soldier" ? 7 : 0));
        battle.Run(0.2f);

        PlayerControl copy = host.Match.players.Values.Last();
        copy.StopRoutines();
        if (trick == "soldier destroyed")
            copy.Node.Destroy();
        else if (trick == "controller destroyed")
            host.Peer.Machine.Inject([0, 1, 0, (byte)MessageKind.Destroy, 0, (byte)host.Match.NetId]);
        else if (trick == "no match data")
            copy.CallRpcGetByte([], 0, JoinStream.Done);
        else if (trick == "unreadable match data")
            host.Match.CallRpcSyncMatch("conquest, please");
        else if (trick == "huge payload")
            copy.CallRpcGetByte([1], JoinStream.LargestPayload + 1, JoinStream.MapData);

        // Only the client's clock runs on, in long strides.
        for (battle.Run(0.1f); !client.IsInMenu && client.Runtime.Time.UnscaledNow < 2 * JoinStream.LongestTime; battle.Lan.Step())
        {
            client.Peer.Step(5);
            if (trick == "endless trickle")
                copy.CallRpcGetByte([1], 5000, JoinStream.MapData);
        }

        Assert.Contains(reason, client.Error.Reason);
    }

    private static void ReadReasonAndJoinAgain(Battle battle, Player client)
    {
        battle.Lan.RunUntil(() => client.IsInMenu);
        Assert.NotEqual(("", ""), client.Error);
        client.Preferences.Delete(PreferenceKeys.ErrorTitle);
        client.Preferences.Delete(PreferenceKeys.ErrorReason);
        client.Runtime.Network.Manager.StartClient();
    }

    private static void SendEveryCall(Player host, Player client)
    {
        PlayerControl copy = host.CopyOf(client);
        NpcControl bot = host.Match.npcs.Values.First();
        Ordeal.SendEveryCommand(client, client.CopyOf(host));
        copy.CallRpcKillMe();
        copy.CallRpcUpdateHealth(80, true);
        copy.CallRpcGetByte(Encoding.ASCII.GetBytes("grenade:4.0, 7.0, 10.0\n"), 23, JoinStream.ExplosionsData);
        host.Soldier.CallRpcErrorPanel(PlayerControl.KickedTitle, "Reason: none.");
        bot.CallRpcShoot("0,0,1");
        bot.CallRpcCallAnimation(BodyStates.Throw);
        bot.CallRpcGrenade(new GrenadeData(bot.Node.Name, bot.Node.Position, default, Vector3.Up, Vector3.Right).ToString());
        bot.CallRpcTakeDmg(5, (int)copy.NetId);
        bot.CallRpcTakeNpcDmg(5, (int)bot.NetId + 1);
        host.Match.npcs.Values.Last().CallRpcKillMe();
    }
}
