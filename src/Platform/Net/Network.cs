namespace Vornhald.Platform;

/// <summary>A runtime's part in a networked match: host, client or, most of the time, neither.</summary>
public sealed class Network
{
    private readonly Runtime runtime;
    private readonly Func<Clock, INetSocket> openSocket;
    private NetworkManager? manager;

    internal Network(Runtime runtime, Func<Clock, INetSocket> openSocket)
    {
        (this.runtime, this.openSocket) = (runtime, openSocket);
        runtime.Scenes.Loaded += OnSceneLoaded;
    }

    /// <summary>The first manager that woke. Only to be asked for once its scene has been loaded.</summary>
    public NetworkManager Manager => manager ?? throw new InvalidOperationException("No network manager has woken yet.");

    public bool ServerActive => Role is HostRole;

    /// <summary>True on a host too, and on a client that is still connecting.</summary>
    public bool ClientActive => Role is not null;

    /// <summary>On the server, the connections that have a player object, the host's own included.</summary>
    public int PlayerCount => (Role as HostRole)?.PlayerCount ?? 0;

    /// <summary>To the server and back; 0 on the host.</summary>
    public int RoundTripMilliseconds => (Role as ClientRole)?.RoundTripMilliseconds ?? 0;

    internal NetRole? Role { get; private set; }

    internal HostRole Host => Role as HostRole ?? throw new InvalidOperationException("Only the server can do that.");

    /// <summary>
    /// Has every client, now and later, build its own copy of an object in the scene. The object must still bear the name of
    /// the spawn template that it came from.
    /// </summary>
    public void Spawn(SceneObject node) => Host.Spawn(node, owner: null);

    /// <summary>Destroys an object on every peer, as destroying the server's copy in any other way does.</summary>
    public void Destroy(SceneObject node)
    {
        if (Role is ClientRole)
            throw new InvalidOperationException("Only the server can do that.");
        node.Destroy();
    }

    internal bool Adopt(NetworkManager candidate)
    {
        if (!manager.Exists())
            manager = candidate;
        return manager == candidate;
    }

    internal bool StartHost()
    {
        if (!MakeWay())
            return false;

        INetSocket socket = openSocket(runtime.Time);
        string? problem = IsPort(Manager.Port) ? socket.Listen(Manager.Port) : "a port is a number from 1 to 65535";
        if (problem is not null)
        {
            socket.Dispose();
            runtime.Log.Error($"[Network] Cannot host on port {Manager.Port}: {problem}.");
            return false;
        }

        Role = new HostRole(Manager, socket);
        Role.LoadOnlineScene();
        return true;
    }

    internal void StartClient()
    {
        if (MakeWay())
            Role = new ClientRole(Manager, openSocket(runtime.Time));
    }

    /// <summary>Ends the match here, and goes back to the offline scene if that was left.</summary>
    internal void Stop()
    {
        if (Role is { HasLeftOfflineScene: true })
            runtime.Scenes.Load(Manager.OfflineScene);
        Close();
    }

    internal void Close()
    {
        NetRole? stopping = Role;
        Role = null;
        stopping?.Stop();
    }

    internal void Receive() => Role?.Receive();

    internal void Send() => Role?.Send();

    internal static bool IsPort(int port) => port is >= 1 and <= ushort.MaxValue;

    // A player who is still waiting for one server may choose another, or to host.
    private bool MakeWay()
    {
        if (Role is { HasLeftOfflineScene: true })
        {
            runtime.Log.Warning("[Network] A match is running already.");
            return false;
        }

        Close();
        return true;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (Role is not { HasLeftOfflineScene: true })
            return;

        if (scene.Name == Manager.OnlineScene && !Role.IsInOnlineScene)
            Role.EnterOnlineScene(scene);
        else
            Close();
    }
}
