/*
 * Builds the small networked game that the network tests play. ToyMatch owns a Lan, starts one
 * ToyGame as host and lets others join. Each game registers a Menu scene with a ToyManager and a
 * Match scene with a Referee. When a client connects, its manager asks for a player, and the
 * server spawns one with a Talker and a Mover. Their commands mostly answer with remote calls, and
 * what happens is written to the Diary of each peer's runtime. The components are partial so that
 * MessageGenerator can add the Call methods to them.
 */
namespace Vornhald.Platform.Tests;

/// <summary>A game just big enough to use all of the network: a menu, a match with a referee, and players who talk.</summary>
internal sealed class ToyGame
{
    public static readonly Template PlayerTemplate =
        new("Player", () => new SceneObject { Components = [new Talker(), new Mover()] });
    public static readonly Template CrateTemplate = new("Crate", () => new SceneObject { Components = [new Mover()] });

    public ToyGame(Peer peer, int port, Func<ToyManager>? makeManager = null)
    {
        Peer = peer;
        // This recipe runs at every load of the menu and makes a new manager each time, with the
        // makeManager given by the test if there is one.
        peer.Runtime.Scenes.Register("Menu", scene =>
        {
            ToyManager manager = makeManager?.Invoke() ?? new ToyManager();
            (manager.Port, manager.OnlineScene, manager.OfflineScene) = (port, "Match", "Menu");
            manager.SpawnTemplates = [PlayerTemplate, CrateTemplate];
            scene.Add(new SceneObject("Manager") { Components = [manager] });
        });
        peer.Runtime.Scenes.Register("Match", scene => scene.Add(new SceneObject("Referee") { Components = [new Referee()] }));
        peer.Runtime.Scenes.Load("Menu");
        // Tests use Manager as soon as the constructor returns, so the menu must be in place by
        // then.
        peer.Step();
    }

    public Peer Peer { get; }

    public Network Network => Peer.Runtime.Network;

    public NetworkManager Manager => Network.Manager;

    public Diary Diary => Peer.Runtime.Single<Diary>();

    /// <summary>
    /// The name alone is not enough, because a manager may be connecting while the menu is still
    /// the current scene.
    /// </summary>
    public bool InMenu => Peer.Scene.Name == "Menu" && !Manager.IsActive;

    public IEnumerable<Talker> Players => Peer.Scene.FindAll<Talker>();

    /// <summary>
    /// Sorted, because peers may hold the players in different orders. The sorting is by text, so
    /// Player10 would come before Player2.
    /// </summary>
    public IEnumerable<string> PlayerNames => Players.Select(player => player.Node.Name).Order();

    /// <summary>
    /// Null until the server has spawned this peer's player; two local players would throw.
    /// </summary>
    public Talker? Me => Players.SingleOrDefault(player => player.IsLocalPlayer);

    /// <summary>
    /// Finds the player by its network number, which is the same on all peers. The other game must
    /// have a player already, and this one must hold its copy.
    /// </summary>
    public Talker CopyOf(ToyGame other) => Players.Single(player => player.NetId == other.Me!.NetId);
}

/// <summary>What a peer saw happen, in order.</summary>
internal sealed class Diary
{
    public List<string> Events { get; } = [];

    public List<string> Heard { get; } = [];

    public List<int> Moves { get; } = [];
}

internal partial class ToyManager : NetworkManager
{
    /// <summary>
    /// The index into SpawnTemplates that is sent with the request for a player: 0 gives a player,
    /// 1 a crate.
    /// </summary>
    public uint Character { get; set; }

    protected internal override void OnClientConnected(NetConnection connection)
    {
        MarkReady();
        // OnServerAddPlayer reads back exactly what is written here, so the two must change
        // together.
        RequestPlayer(extra => extra.WriteUInt(Character));
    }

    protected internal override void OnServerAddPlayer(NetConnection connection, NetReader extra)
    {
        // The number comes from the client and may be out of range; ElementAtOrDefault then gives
        // null, also for a negative index, and no player is added.
        if (SpawnTemplates.ElementAtOrDefault(extra.ReadInt()) is { } template)
            AddPlayer(connection, Scene.Spawn(template, new Vector3(0, 10000, 0), Quaternion.Identity));
    }

    protected internal override void OnServerConnected(NetConnection connection) => Note($"joined {connection.Address}");

    protected internal override void OnServerError(NetConnection connection, NetError error) => Note($"server error {error}");

    protected internal override void OnServerDisconnected(NetConnection connection) => Note($"left {connection.Address}");

    protected internal override void OnClientError(NetConnection connection, NetError error) => Note($"client error {error}");

    protected internal override void OnClientDisconnected(NetConnection connection, NetError error)
    {
        // Stops first and notes afterwards, so "disconnected" is the last event tests find, after
        // any "client error".
        StopClient();
        Note($"disconnected {error}");
    }

    private void Note(string what) => Runtime.Single<Diary>().Events.Add(what);
}

internal sealed partial class Referee : NetComponent
{
    protected override void OnStart() => Runtime.Single<Diary>().Events.Add($"referee {NetId} starts");

    [RemoteCall(7)]
    private void RpcWhistle() => Runtime.Single<Diary>().Heard.Add("whistle");
}

internal sealed partial class Talker : NetComponent
{
    private Diary Diary => Runtime.Single<Diary>();

    protected override void OnClientStart()
    {
        // The name comes from the shared number, so a player has the same name on all peers. It is
        // set here because OnStart and CmdWave already use it.
        Node.Name = $"Player{NetId}";
        Diary.Events.Add($"{Node.Name} is known");
    }

    protected override void OnStart() => Diary.Events.Add($"{Node.Name} starts");

    [Command(4091250979)]
    private void CmdSay(string text)
    {
        // "stop" ends the host from inside a handler and then goes on to CallRpcSay; a text that
        // begins with "fail" throws before anything is passed on.
        if (text == "stop")
            Network.Manager.StopHost();
        else if (text.StartsWith("fail", StringComparison.Ordinal))
            throw new FormatException(text);
        CallRpcSay(text);
    }

    [RemoteCall(3839384333)]
    private void RpcSay(string text)
    {
        // A remote call must never reach a component that has not started, however early it was
        // sent.
        Assert.True(Started);
        Diary.Heard.Add(text);
    }

    [Command(301, PerMinute = 60)]
    private void CmdWave() => CallRpcSay($"{Node.Name} waves");

    [Command(300)]
    private void CmdEverything(int number, uint count, bool flag, string? text, byte[]? bytes) =>
        Diary.Heard.Add($"{number} {count} {flag} '{text}' [{string.Join(',', bytes!)}]");
}

internal sealed partial class Mover : NetComponent
{
    [Command(1, Channel = 2)]
    private void CmdMove(int step) => CallRpcMove(step, "");

    [RemoteCall(2, Channel = 1)]
    private void RpcMove(int step, string padding) => Runtime.Single<Diary>().Moves.Add(step);
}

/// <summary>A host and the clients that have joined it.</summary>
internal sealed class ToyMatch : IDisposable
{
    public ToyMatch(bool realSockets = false)
    {
        Lan = new Lan(realSockets);
        Port = realSockets ? Lan.FreeUdpPort() : 7777;
        // InMenu reads Lan and Port, so both must be set before this.
        Host = InMenu();
        Assert.True(Host.Manager.StartHost());
        Lan.Step();
    }

    public Lan Lan { get; }

    public int Port { get; }

    public ToyGame Host { get; }

    /// <summary>
    /// Adds a new peer that stands in the menu and is not connected, for tests that start the
    /// client themselves.
    /// </summary>
    public ToyGame InMenu(Func<ToyManager>? makeManager = null) => new(Lan.Add(), Port, makeManager);

    /// <summary>
    /// Returns only once the client's own player exists, so callers may use Me at once. Another
    /// port sends the client through a relay.
    /// </summary>
    public ToyGame Join(int? port = null)
    {
        ToyGame client = InMenu();
        client.Manager.Port = port ?? Port;
        client.Manager.StartClient();
        Lan.RunUntil(() => client.Me is not null);
        return client;
    }

    public void Dispose() => Lan.Dispose();
}
