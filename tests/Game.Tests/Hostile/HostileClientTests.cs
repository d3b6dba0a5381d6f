using System.Net;
using System.Net.Sockets;

namespace Vornhald.Game.Tests;

public class HostileClientTests
{
    [Fact]
    public void HonestPlayersFinishTheirMatchWhateverAStrangerSends()
    {
        using var battle = new Battle();
        Player host = battle.Host(peer =>
        {
            Ordeal.ChooseEndlessIsland(peer, headCount: 8);
        });
        host.Peer.ExpectError(" called on server.");
        Player[] honest = [host, battle.Join(), battle.Join()];
        Player stranger = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.Username, new string('W', 30_000)));
        honest[1].Deploy();
        honest[2].Deploy();

        var forger = new Forger(typeof(GameManager).Assembly, MessageKind.Command, Ordeal.NewMutator());
        stranger.Peer.Machine.Sending += forger.Overhear;
        Ordeal.SendEveryCommand(stranger, stranger.CopyOf(honest[1]));
        string[] orders = ["/kill", "/timescale 0", $"/kick {honest[1].Soldier.NetId}", $"/ban {honest[2].Soldier.NetId} why"];
        Array.ForEach(orders, stranger.Soldier.CallCmdSendChat);
        battle.Lan.Step();
        stranger.Peer.Machine.Sending -= forger.Overhear;
        Assert.Empty(forger.Unheard);

        int objects = host.Peer.Scene.Objects().Count(), lines = host.Peer.Log.Count;
        double start = host.Runtime.Time.Now;
        for (int sent = 1; sent <= Ordeal.Size(brief: 5000, full: 1_700_000); sent++)
        {
            stranger.Peer.Machine.Inject(forger.Forge(JoinedAgain(battle, stranger).NetId));
            if (sent % 8 == 0)
                battle.Lan.Step();
            if (sent % 1000 == 0)
                Array.ForEach(honest, player => Ordeal.AssertSound(player, mostObjects: objects + 2000));
        }

        Assert.InRange(host.Peer.Log.Count - lines, 0, 50 + 2 * (host.Runtime.Time.Now - start));
        Assert.Equal((1, 0), (host.Runtime.Time.Scale, host.Match.serverUsers.Count));
        battle.Quit(stranger);
        Ordeal.AssertSound(battle.Join());

        host.Match.currentTime = 1;
        battle.Lan.RunUntil(() => honest.All(player => player.Match.showResult));

        // The bots fight on, and the host hears of a kill a frame after the others.
        battle.Lan.RunUntil(() =>
            honest.DistinctBy(player => (player.Match.blueScore, player.Match.redScore)).Count() == 1, timeout: 0.1f);
        battle.Lan.RunUntil(() => honest.All(player => player.IsInMenu));
    }

    [Fact]
    public void AConnectionThatAsksForNoSoldierLosesItsPlace()
    {
        using var battle = new Battle();
        battle.Host().Runtime.Network.Manager.MaxConnections = 1;
        Player idler = battle.BeginJoining();
        idler.Runtime.Network.Manager.AutoCreatePlayer = false;
        battle.Run(1);
        idler.Runtime.Network.Manager.StopRoutines();

        battle.Lan.RunUntil(() => idler.IsInMenu, timeout: 70);
        battle.Join();
    }

    [Fact]
    public void RawDatagramsAtTheRealPortDisturbNoMatch()
    {
        using var battle = new Battle(realSockets: true);
        Player host = battle.Launch();
        var server = new IPEndPoint(IPAddress.Loopback, host.Runtime.Network.Manager.Port = Lan.FreeUdpPort());
        host.Runtime.Network.Manager.StartHost();
        Player honest = battle.Join();
        int lines = host.Peer.Log.Count;

        using var stranger = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Mutator mutator = Ordeal.NewMutator();
        byte[] greeting = OverheardGreeting(battle), noise = new byte[1500];
        for (int sent = 1; sent <= Ordeal.Size(brief: 5000, full: 100_000); sent++)
        {
            mutator.Random.NextBytes(noise);
            stranger.Send(sent % 3 == 0 ? mutator.Bytes(greeting) : noise[..mutator.Random.Next(sent % 3 == 1 ? 32 : 1500)], server);
            if (sent % 100 == 0)
                battle.Lan.Step();
        }

        honest.Soldier.CallCmdSendChat("/kill");
        battle.Lan.RunUntil(() => honest.Soldier.deathCount == 1);
        Assert.Equal(2, host.Match.players.Count);
        Assert.InRange(host.Peer.Log.Count - lines, 0, 400);
    }

    /// <summary>The first datagram of a real client.</summary>
    private static byte[] OverheardGreeting(Battle battle)
    {
        using var ear = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Player decoy = battle.Launch();
        decoy.Runtime.Network.Manager.Port = ((IPEndPoint)ear.Client.LocalEndPoint!).Port;
        decoy.Runtime.Network.Manager.StartClient();
        battle.Lan.RunUntil(() => ear.Available > 0);
        battle.Quit(decoy);
        IPEndPoint? from = null;
        return ear.Receive(ref from);
    }

    /// <summary>His own reports of a high ping get him kicked now and then.</summary>
    private static PlayerControl JoinedAgain(Battle battle, Player stranger)
    {
        if (!stranger.Runtime.Network.ClientActive)
        {
            battle.Lan.Step();
            stranger.Runtime.Network.Manager.StartClient();
        }

        battle.Lan.RunUntil(() => PlayersManager.Of(stranger.Runtime).Local is not null);
        return stranger.Soldier;
    }
}
