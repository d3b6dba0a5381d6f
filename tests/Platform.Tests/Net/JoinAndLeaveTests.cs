/*
 * Follows peers as they join, leave, are sent away, time out or fail to connect, and checks what
 * every side then holds and was told. Each test builds a ToyMatch, drives the managers of its
 * games and runs the Lan until the games agree. Expected player names follow from object numbers:
 * the referee is 1, the host's player 2, and joining clients count on from 3. Tests with a
 * realSockets parameter run over the in-memory wire and over UDP on the loopback address.
 */
namespace Vornhald.Platform.Tests;

public sealed class JoinAndLeaveTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryPeerHoldsTheSamePlayersAsTheyComeAndGo(bool realSockets)
    {
        using var match = new ToyMatch(realSockets);
        ToyGame host = match.Host, first = match.Join(), second = match.Join();
        AllSee(["Player2", "Player3", "Player4"], host, first, second);

        ToyGame late = match.Join();
        AllSee(["Player2", "Player3", "Player4", "Player5"], host, first, second, late);
        // The host's own player counts too: host, first, second and late.
        Assert.Equal(4, host.Network.PlayerCount);
        Assert.Equal("localhost", host.Me!.Connection!.Address);
        Assert.Equal(realSockets ? "127.0.0.1" : late.Peer.Machine.Address, host.CopyOf(late).Connection!.Address);

        // One client leaves through its manager, the other is taken off the Lan as a whole; the
        // remaining peers must lose both players.
        first.Manager.StopClient();
        match.Lan.Remove(second.Peer);
        AllSee(["Player2", "Player5"], host, late);
        Assert.True(first.InMenu);
        // Leaving by one's own choice may not be reported as an error or a disconnection, neither
        // to the one who leaves nor to the host.
        Assert.DoesNotMatch("error|disconnected", string.Concat(first.Diary.Events.Concat(host.Diary.Events)));

        // PlayerNames is sorted, so the expected names must be given in sorted order.
        void AllSee(string[] names, params ToyGame[] games) =>
            match.Lan.RunUntil(() => games.All(game => game.PlayerNames.SequenceEqual(names)));
    }

    [Fact]
    public void TheHostsPlayerIsKnownBeforeTheSceneStartsAndStartsAfterIt()
    {
        using var match = new ToyMatch();
        // The player is named in OnClientStart, which has to run before any OnStart in the scene,
        // so that the referee could already find it when it starts.
        Assert.Equal(["joined localhost", "Player2 is known", "referee 1 starts", "Player2 starts"], match.Host.Diary.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClientThatIsSentAwayHearsTheLastWordsAndNoError(bool realSockets)
    {
        using var match = new ToyMatch(realSockets);
        ToyGame kicked = match.Join(), other = match.Join();
        // So long a text needs several datagrams, and a connection closed too early would cut it
        // off.
        string speech = new('x', 20_000);

        Talker copy = match.Host.CopyOf(kicked);
        copy.CallRpcSay(speech);
        // Disconnect follows the call at once, without a frame between them, so whatever is queued
        // must still be delivered before the link ends.
        copy.Connection!.Disconnect();
        match.Lan.RunUntil(() => kicked.InMenu && other.Players.Count() == 2);
        Assert.Equal([speech], kicked.Diary.Heard);
        Assert.Equal("disconnected None", kicked.Diary.Events[^1]);

        match.Host.Me!.CallRpcSay("goodbye");
        match.Host.Manager.StopHost();
        match.Lan.RunUntil(() => other.InMenu);
        // RpcSay goes to all clients, so the other one heard the speech addressed through the
        // kicked player's object as well.
        Assert.Equal([speech, "goodbye"], other.Diary.Heard);
        Assert.Equal("disconnected None", other.Diary.Events[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHostStoppedFromInsideACommandHostsAgainWithTheSameManager(bool realSockets)
    {
        using var match = new ToyMatch(realSockets);
        ToyGame host = match.Host, client = match.Join();
        NetworkManager manager = host.Manager;

        // CmdSay stops the host and then still calls RpcSay on the stopped network; that call and
        // the command queued behind it must both come to nothing.
        client.Me!.CallCmdSay("stop");
        client.Me.CallCmdSay("too late");
        match.Lan.RunUntil(() => host.InMenu && client.InMenu);
        // Stopping again when nothing runs must do no harm, since games may call both methods
        // without asking first.
        manager.StopHost();
        manager.StopClient();
        Assert.Empty(host.Diary.Heard);
        Assert.DoesNotContain("disconnected None", host.Diary.Events);
        // Returning to the menu loads a scene whose recipe makes a new manager, yet the scene may
        // hold only the one that was there before.
        Assert.Same(manager, Assert.Single(host.Peer.Scene.FindAll<NetworkManager>()));

        Assert.True(manager.StartHost());
        client.Manager.StartClient();
        // The names begin at Player2 again, so object numbers start afresh with the new match.
        match.Lan.RunUntil(() => client.PlayerNames.SequenceEqual(["Player2", "Player3"]));
    }

    [Fact]
    public void AVanishedPeerTimesOutAtBothEndsButALongFrameDoesNot()
    {
        using var match = new ToyMatch();
        ToyGame lost = match.Join(), slow = match.Join();

        // One very long frame at a client and at the host must not be mistaken for a silent link.
        slow.Peer.Step(60);
        match.Host.Peer.Step(60);
        lost.Peer.Machine.Vanish();
        // Vanish gives no notice, so either end can learn of it only by waiting out the timeout;
        // the extra second leaves time for the events.
        match.Lan.Run(NetLink.TimeoutSeconds + 1);

        Assert.True(lost.InMenu);
        Assert.Equal(["client error Timeout", "disconnected Timeout"], lost.Diary.Events[^2..]);
        Assert.Equal(["server error Timeout", $"left {lost.Peer.Machine.Address}"], match.Host.Diary.Events[^2..]);
        // The lost client was Player3, and only its player goes.
        Assert.Equal(["Player2", "Player4"], slow.PlayerNames);
    }

    [Theory]
    [InlineData(false, NetError.ServerFull)]
    [InlineData(false, NetError.VersionMismatch)]
    [InlineData(false, NetError.NameNotResolved)]
    [InlineData(false, NetError.InvalidPort)]
    [InlineData(false, NetError.Timeout)]
    [InlineData(true, NetError.ServerFull)]
    [InlineData(true, NetError.VersionMismatch)]
    [InlineData(true, NetError.NameNotResolved)]
    [InlineData(true, NetError.Timeout)]
    public void AFailedJoinSaysWhyAndLoadsTheMenuAfresh(bool realSockets, NetError error)
    {
        using var match = new ToyMatch(realSockets);
        // The first Join must succeed under a limit of 1 as well, so the host's own connection is
        // not counted; that client then fills the server.
        match.Host.Manager.MaxConnections = error == NetError.ServerFull ? 1 : 2;
        match.Join();
        ToyGame client = match.InMenu(error == NetError.VersionMismatch ? () => new OtherVersion() : null);
        Scene menu = client.Peer.Scene;

        // A name this long is refused without asking a name server.
        client.Manager.Address = error == NetError.NameNotResolved ? new string('x', 300) : "localhost";
        // 70,000 lies above the highest port, 65,535, and at a free port nobody answers, which
        // ends in a timeout.
        client.Manager.Port =
            error switch { NetError.InvalidPort => 70_000, NetError.Timeout => Lan.FreeUdpPort(), _ => match.Port };
        client.Manager.StartClient();
        // The scene is compared by identity, because the menu that is loaded after the failure has
        // the same name as the old one.
        match.Lan.RunUntil(() => client.Peer.Scene != menu);

        Assert.True(client.InMenu);
        Assert.Equal([$"client error {error}", $"disconnected {error}"], client.Diary.Events);
    }

    [Theory]
    [InlineData(null, "the port is in use")]
    [InlineData(0, "from 1 to 65535")]
    public void AHostThatCannotListenSaysWhy(int? port, string reason)
    {
        using var match = new ToyMatch(realSockets: true);
        ToyGame second = match.InMenu();
        second.Peer.ExpectError(reason);
        // Null stands for the port the match already listens on, which is known only when the test
        // runs.
        second.Manager.Port = port ?? match.Port;

        Assert.False(second.Manager.StartHost());
        match.Lan.Step();
        Assert.True(second.InMenu && second.Peer.Logged(reason));
    }

    [Fact]
    public void SpawnedObjectsReachLateJoinersWhereTheyAreNowAndGoEverywhere()
    {
        using var match = new ToyMatch();
        ToyGame early = match.Join();
        SceneObject kept = Spawn(), first = Spawn(), second = Spawn();
        match.Lan.Run(0.1f);
        Assert.Equal(3, Crates(early).Count());

        // One crate is destroyed through the network and one directly; both ways must remove it
        // from every client.
        match.Host.Network.Destroy(first);
        second.Destroy();
        // The Match scene makes its own referee on every peer that loads it, so a late joiner has
        // to be told that this one is gone.
        match.Host.Peer.Scene.Find("Referee")!.Destroy();
        (kept.Position, kept.Euler) = (new Vector3(1, 2, 3), new Vector3(0, 90, 0));
        ToyGame late = match.Join();

        Assert.Single(Crates(early));
        SceneObject copy = Assert.Single(Crates(late));
        // A quarter turn about the vertical axis takes forward to the right, which the check on
        // Forward below relies on.
        Assert.Equal(kept.Get<Mover>().NetId, copy.Get<Mover>().NetId);
        Near.Equal(kept.Position, copy.Position);
        Near.Equal(Vector3.Right, copy.Forward);
        Assert.Null(late.Peer.Scene.Find("Referee"));

        SceneObject Spawn()
        {
            SceneObject crate = match.Host.Peer.Scene.Spawn(ToyGame.CrateTemplate, Vector3.Zero, Quaternion.Identity);
            match.Host.Network.Spawn(crate);
            return crate;
        }

        static IEnumerable<SceneObject> Crates(ToyGame game) => game.Peer.Scene.Objects().Where(node => node.Name == "Crate");
    }

    /// <summary>
    /// Computes a checksum one away from that of its peers, which is enough for the server to
    /// refuse it with VersionMismatch.
    /// </summary>
    private sealed class OtherVersion : ToyManager
    {
        protected override uint MessageChecksum => base.MessageChecksum + 1;
    }
}
