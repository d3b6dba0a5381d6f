/*
 * Runs the client's side of a match over one link, which the constructor opens. Socket events come
 * to the first Handle, which loads the online scene on acceptance and passes on later packets,
 * whose messages come to the second Handle. Those messages spawn objects, destroy them or run
 * remote calls on them, with Objects as the shared table. Outgoing messages gather in
 * OwnConnection until Send. A bad port or a closed link leads to End.
 */
namespace Vornhald.Platform;

/// <summary>Joins a server and keeps a copy of each of its objects.</summary>
internal sealed class ClientRole : NetRole
{
    // Far more than a match holds; without a limit, a server could have its clients build objects until memory ran out.
    private const int MostObjects = 2048;

    private readonly NetLink? link;

    public ClientRole(NetworkManager manager, INetSocket socket)
        : base(manager, socket)
    {
        // A bad port leaves link null instead of throwing here; the next Receive then reports it
        // through End.
        if (Network.IsPort(manager.Port))
            link = socket.Connect(manager.Address.Trim(), manager.Port, manager.Protocol);
        OwnConnection = new NetConnection(1, manager.Address, link);
    }

    public int RoundTripMilliseconds => link?.RoundTripMilliseconds ?? 0;

    protected override NetConnection OwnConnection { get; }

    public override void Receive()
    {
        if (link is null)
            End(NetError.InvalidPort);
        else
            base.Receive();
    }

    public override void Send()
    {
        OwnConnection.Flush();
        Socket.Flush();
    }

    protected override void SendToServer(ReadOnlySpan<byte> message) => OwnConnection.Queue(message);

    protected override void Queue(ReadOnlySpan<byte> message, int channel) => OwnConnection.Queue(message, channel);

    /// <summary>
    /// Packets are dropped outside the online scene, since the objects they spawn are added to the
    /// scene that is current.
    /// </summary>
    protected override void Handle(in SocketEvent received)
    {
        if (received.Kind == SocketEventKind.Accepted)
            LoadOnlineScene();
        else if (received.Kind == SocketEventKind.Closed)
            End(received.Error);
        else if (received.Kind == SocketEventKind.Packet && IsInOnlineScene)
            ReadPacket(OwnConnection, received.Packet.Span);
    }

    protected override void Handle(NetConnection sender, MessageKind kind, NetReader payload, int channel)
    {
        switch (kind)
        {
            case MessageKind.RemoteCall:
                RunRemoteCall(payload, channel);
                break;
            case MessageKind.Spawn:
                Spawn(SpawnMessage.Read(payload));
                break;
            case MessageKind.Destroy:
                // An id that is not in Objects is passed over.
                Objects.GetValueOrDefault(payload.ReadUInt())?.Node.Destroy();
                break;
            // A command whose address cannot be resolved fails this condition and falls to the
            // default case, which throws.
            case MessageKind.Command when ReadAddress(kind, ref payload) is var (_, command):
                Complaints.Error($"Command {command.Name} called on client.");
                break;
            default:
                throw new BadMessageException($"a client takes no message of kind {kind}");
        }
    }

    private void RunRemoteCall(NetReader payload, int channel)
    {
        // On the other channels it is common for a call to overtake its object's spawn, or to trail behind its end.
        if (ReadAddress(MessageKind.RemoteCall, ref payload) is var (target, call))
        {
            OwnConnection.Ration(call, Runtime.Time.UnscaledNow);
            call.Read(target, payload);
        }
        else if (channel == Channel.Reliable && !HasStopped)
        {
            // Reliable messages keep their order, so a missing object is an error here unless the
            // role has stopped.
            throw new BadMessageException("its object is unknown");
        }
    }

    private void Spawn(SpawnMessage spawn)
    {
        // These checks come before Build, so a refused spawn leaves nothing behind. Template and
        // Count are compared as long, so an index too large for an int is refused before the cast
        // below. With 3 templates, 0 to 2 pass.
        if (spawn.Template >= Manager.SpawnTemplates.Count || Objects.ContainsKey(spawn.Id) || Objects.Count >= MostObjects
            || spawn.IsYours && OwnConnection.Player.Exists())
        {
            throw new BadMessageException($"object {spawn.Id} cannot be spawned");
        }

        SceneObject node = Manager.SpawnTemplates[(int)spawn.Template].Build();
        (node.LocalPosition, node.LocalRotation) = (spawn.Position, spawn.Rotation);
        var identity = new NetIdentity(this, spawn.Id) { IsLocalPlayer = spawn.IsYours };
        // Set before StartClient, so that code run there finds the connection's player in place.
        if (spawn.IsYours)
            OwnConnection.Player = identity;

        Register(identity, node);
        Runtime.Scene.Add(node);
        identity.StartClient();
    }

    // The offline scene is loaded even if it was never left: that is when it shows what went wrong.
    private void End(NetError error)
    {
        Runtime.Network.Close();
        Runtime.Scenes.Load(Manager.OfflineScene);
        // A clean close calls just OnClientDisconnected; an error calls OnClientError ahead of it.
        if (error != NetError.None)
            CallHook(() => Manager.OnClientError(OwnConnection, error));
        CallHook(() => Manager.OnClientDisconnected(OwnConnection, error));
    }
}
