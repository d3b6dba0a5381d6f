/*
 * Runs one match from loading the online scene to closing the socket. Network calls
 * LoadOnlineScene, then EnterOnlineScene once that scene has loaded, and Receive and Send in
 * between and after. Subclasses decide how events are handled and where messages go. Outgoing
 * messages share the one Writer, so each must be finished and passed on before the next is begun.
 */
namespace Vornhald.Platform;

/// <summary>What hosting and joining have in common. A role lasts for one match, and owns its socket and its objects.</summary>
internal abstract partial class NetRole(NetworkManager manager, INetSocket socket)
{
    public NetWriter Writer { get; } = new(manager.Runtime.Log);

    public bool HasLeftOfflineScene { get; private set; }

    public bool IsInOnlineScene { get; private set; }

    /// <summary>Any hook or handler may stop the match, so whoever has called one looks here before going on.</summary>
    public bool HasStopped { get; private set; }

    protected NetworkManager Manager { get; } = manager;

    protected INetSocket Socket { get; } = socket;

    protected Runtime Runtime { get; } = manager.Runtime;

    protected Dictionary<uint, NetIdentity> Objects { get; } = [];

    /// <summary>The scene's own objects are numbered from 1 to this.</summary>
    protected uint SceneObjectCount { get; private set; }

    protected abstract NetConnection OwnConnection { get; }

    /// <summary>
    /// While this holds, Receive leaves packets in the socket, because the scene objects they may
    /// address are not registered yet.
    /// </summary>
    private bool IsLoading => HasLeftOfflineScene && !IsInOnlineScene;

    public void LoadOnlineScene()
    {
        // Network ignores loaded scenes until this is set, so it comes before the load.
        HasLeftOfflineScene = true;
        Runtime.Scenes.Load(Manager.OnlineScene);
    }

    public void EnterOnlineScene(Scene scene)
    {
        IsInOnlineScene = true;
        // Ids follow the scene's own order, which must therefore be the same on every peer. The
        // first is 1, as 0 means not spawned.
        foreach (SceneObject node in scene.Objects().Where(node => node.TryGet<NetComponent>() is not null))
            Register(new NetIdentity(this, ++SceneObjectCount), node);
        // A second pass, so that every scene object can be found by its id before the first hook
        // runs. The copy lets a hook change Objects during the loop.
        foreach (NetIdentity identity in Objects.Values.ToArray())
            identity.StartClient();
        OnEnteredOnlineScene();
    }

    public virtual void Receive()
    {
        while (!HasStopped && !IsLoading && Socket.TryReceive(out SocketEvent received))
            Handle(received);
    }

    public abstract void Send();

    public void Stop()
    {
        // What is still queued has to go out while the socket is open.
        Send();
        HasStopped = true;
        Socket.Dispose();
    }

    public void MarkReady() => SendToServer(Writer.Begin(MessageKind.Ready).Finish());

    public void RequestPlayer(Action<NetWriter>? writeExtra)
    {
        // Whatever writeExtra appends becomes the whole payload. It must not begin a message of
        // its own on this writer.
        Writer.Begin(MessageKind.AddPlayer);
        writeExtra?.Invoke(Writer);
        SendToServer(Writer.Finish());
    }

    /// <summary>Sends the command or remote call that <see cref="Writer"/> holds.</summary>
    public void SendWritten(NetMessage message)
    {
        ReadOnlySpan<byte> bytes = Writer.Finish();
        // The length compared here includes the four bytes of the header.
        if (message.Channel != Channel.Reliable && bytes.Length > Channel.LargestUnreliable)
            Complaints.Warning($"[Network] {message.Name} was dropped: {bytes.Length} bytes do not fit channel {message.Channel}.");
        else
            Queue(bytes, message.Channel);
    }

    /// <summary>
    /// Called by an identity when its object is destroyed, after which messages for that id find no
    /// target.
    /// </summary>
    public virtual void Forget(NetIdentity identity) => Objects.Remove(identity.Id);

    protected virtual void OnEnteredOnlineScene() => CallHook(() => Manager.OnClientConnected(OwnConnection));

    protected abstract void Handle(in SocketEvent received);

    protected abstract void SendToServer(ReadOnlySpan<byte> message);

    protected abstract void Queue(ReadOnlySpan<byte> message, int channel);

    protected void Register(NetIdentity identity, SceneObject node)
    {
        // Add throws on an id already in use, before the node has been touched.
        Objects.Add(identity.Id, identity);
        identity.Attach(node);
    }

    protected void CallHook(Action hook) => Runtime.Log.Guard(hook, static call => call());
}
