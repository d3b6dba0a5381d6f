namespace Vornhald.Platform;

/// <summary>
/// Starts and stops matches, and hears of those who come and go. It needs a top-level object of its own, which outlives
/// scene loads; a manager that wakes while there is one already destroys its object. Declare the subclass partial.
/// </summary>
public abstract class NetworkManager : Component
{
    /// <summary>The name or address of the server to join.</summary>
    public string Address { get; set; } = "localhost";

    public int Port { get; set; } = 7777;

    /// <summary>How many clients may join. The host's own is not counted.</summary>
    public int MaxConnections { get; set; } = 32;

    public string OnlineScene { get; set; } = "";

    public string OfflineScene { get; set; } = "";

    /// <summary>All that the server may spawn, in the same order on every peer.</summary>
    public IReadOnlyList<Template> SpawnTemplates { get; set; } = [];

    /// <summary>Whether <see cref="OnClientConnected"/> should ask for a player object.</summary>
    public bool AutoCreatePlayer { get; set; } = true;

    /// <summary>Hosting, connecting or connected.</summary>
    public bool IsActive => Network.ClientActive;

    /// <summary>Written by the build: a digest of every message that the subclass's assembly declares.</summary>
    protected abstract uint MessageChecksum { get; }

    /// <summary>Peers whose protocols differ would misread each other, and are kept apart at the handshake.</summary>
    internal uint Protocol =>
        SpawnTemplates.SelectMany(template => template.Name + "\n").Aggregate(MessageChecksum, (sum, letter) => sum * 31 + letter);

    /// <summary>Listens and loads the online scene. If it cannot, it logs why and returns false.</summary>
    public bool StartHost() => Network.StartHost();

    /// <summary>Connects in the background. It ends in the online scene or in <see cref="OnClientDisconnected"/>.</summary>
    public void StartClient() => Network.StartClient();

    /// <summary>Closes every connection cleanly and returns to the offline scene. No hook runs for it on this peer.</summary>
    public void StopHost() => Network.Stop();

    /// <summary>As <see cref="StopHost"/>: a host does not go on without its own client.</summary>
    public void StopClient() => Network.Stop();

    /// <summary>Client: asks for the objects in the match and for all that happens to them from now on.</summary>
    protected void MarkReady() => Network.Role?.MarkReady();

    /// <summary>Client: asks for a player object. <see cref="OnServerAddPlayer"/> reads the extra message.</summary>
    protected void RequestPlayer(Action<NetWriter>? writeExtra = null) => Network.Role?.RequestPlayer(writeExtra);

    /// <summary>Server: spawns an object, as <see cref="Network.Spawn"/> does, to be a connection's player.</summary>
    protected void AddPlayer(NetConnection connection, SceneObject player) => Network.Host.Spawn(player, connection);

    /// <summary>A client, or the host's own, is connected and has the online scene, whose components have yet to start.</summary>
    protected internal virtual void OnClientConnected(NetConnection connection)
    {
        MarkReady();
        if (AutoCreatePlayer)
            RequestPlayer();
    }

    /// <summary>Comes just before <see cref="OnClientDisconnected"/> when the end was not a clean one.</summary>
    protected internal virtual void OnClientError(NetConnection connection, NetError error) { }

    /// <summary>The connection failed, was lost or was closed by the server. The offline scene loads next frame.</summary>
    protected internal virtual void OnClientDisconnected(NetConnection connection, NetError error) { }

    protected internal virtual void OnServerConnected(NetConnection connection) { }

    /// <summary>A connection that has no player object asks for one; <see cref="AddPlayer"/> grants it.</summary>
    protected internal virtual void OnServerAddPlayer(NetConnection connection, NetReader extra) { }

    /// <summary>Comes just before <see cref="OnServerDisconnected"/> when the end was not a clean one.</summary>
    protected internal virtual void OnServerError(NetConnection connection, NetError error) { }

    /// <summary>A client is gone, and its player object has been destroyed.</summary>
    protected internal virtual void OnServerDisconnected(NetConnection connection) { }

    protected sealed override void OnWake()
    {
        if (Network.Adopt(this))
            Node.SurvivesSceneLoad = true;
        else
            Node.Destroy();
    }
}
