/*
 * Answers requests to join, reads the clients' packets and runs their commands on the host's
 * objects. Socket events reach the first Handle, which turns to Answer, SeeOff or Take; the
 * messages in a packet then come to the second Handle. The host's own client has a connection
 * without a link: it is not in clients, and its messages skip the socket and are read at once.
 */
namespace Vornhald.Platform;

/// <summary>The server and the host's own client. The two share one copy of each object.</summary>
internal sealed partial class HostRole(NetworkManager manager, INetSocket socket) : NetRole(manager, socket)
{
    // Handling a packet costs something however small it is.
    private const int PacketCost = 16;

    private readonly Dictionary<NetLink, NetConnection> clients = [];
    private readonly uint protocol = manager.Protocol;

    // Each visit costs log lines, and an object on every peer, so nobody may come and go without end.
    private readonly Allowance visits = new(atOnce: 2.0 * manager.MaxConnections + 16, perSecond: 1);
    private int connectionsMade;

    public int PlayerCount => clients.Values.Append(OwnConnection).Count(connection => connection.HasPlayer);

    protected override NetConnection OwnConnection { get; } = new(0, "localhost", link: null);

    public override void Receive()
    {
        base.Receive();
        // Comes after the packets, so that remote calls made by their commands reach the host
        // within the same Receive.
        DeliverOwnCalls();
    }

    public override void Send()
    {
        foreach (NetConnection client in clients.Values)
            client.Flush();
        Socket.Flush();
    }

    protected override void OnEnteredOnlineScene()
    {
        // The host sends itself no request to join, so its own connection is announced here.
        CallHook(() => Manager.OnServerConnected(OwnConnection));
        base.OnEnteredOnlineScene();
    }

    // The copy frees the writer for whatever the server sends in reply.
    protected override void SendToServer(ReadOnlySpan<byte> message) =>
        ReadMessages(OwnConnection, new NetReader(message.ToArray()), Channel.Reliable);

    /// <summary>
    /// A closed link leaves clients before SeeOff runs, so the broadcasts made there do not go to
    /// it. Packets from links not in clients are ignored.
    /// </summary>
    protected override void Handle(in SocketEvent received)
    {
        if (received.Kind == SocketEventKind.Request)
            Answer(received.Link, received.Protocol);
        else if (received.Kind == SocketEventKind.Closed && clients.Remove(received.Link, out NetConnection? gone))
            SeeOff(gone, received.Error);
        else if (received.Kind == SocketEventKind.Packet && clients.TryGetValue(received.Link, out NetConnection? sender))
            Take(sender, received.Packet.Span);
    }

    protected override void Handle(NetConnection sender, MessageKind kind, NetReader payload, int channel)
    {
        switch (kind)
        {
            case MessageKind.Command:
                RunCommand(sender, payload);
                break;
            case MessageKind.RemoteCall:
                RunRemoteCall(sender, payload);
                break;
            case MessageKind.Ready:
                MakeReady(sender);
                break;
            case MessageKind.AddPlayer when sender.Player is not null:
                throw new BadMessageException("it has a player already");
            case MessageKind.AddPlayer:
                // Ready comes first, so the client is sent the objects that exist already and then
                // its own player's spawn.
                MakeReady(sender);
                Manager.OnServerAddPlayer(sender, payload);
                break;
            default:
                throw new BadMessageException($"a server takes no message of kind {kind}");
        }
    }

    /// <summary>
    /// A visit is charged only once version and room have passed. With MaxConnections at 4, 24
    /// visits may come at once, and then one a second.
    /// </summary>
    private void Answer(NetLink link, uint theirProtocol)
    {
        if (theirProtocol != protocol)
        {
            link.Refuse(NetError.VersionMismatch);
        }
        else if (clients.Count >= Manager.MaxConnections)
        {
            link.Refuse(NetError.ServerFull);
        }
        else if (!visits.TrySpend(1, Runtime.Time.UnscaledNow))
        {
            link.Refuse(NetError.ServerBusy);
        }
        else if (link.Accept())
        {
            // Counting up before use gives the first client 1, as 0 is the host's own connection.
            // The client is in clients before its hook runs.
            NetConnection client = clients[link] = new NetConnection(++connectionsMade, link.Address, link);
            CallHook(() => Manager.OnServerConnected(client));
        }
    }

    private void SeeOff(NetConnection client, NetError error)
    {
        // The other clients hear the leaver's last words before its object goes, and so must the host.
        DeliverOwnCalls();
        // The player's object is destroyed before the hooks run, and an error is reported ahead of
        // the disconnection.
        client.Player?.Node.Destroy();
        if (error != NetError.None)
            CallHook(() => Manager.OnServerError(client, error));
        CallHook(() => Manager.OnServerDisconnected(client));
    }

    private void Take(NetConnection sender, ReadOnlySpan<byte> packet)
    {
        // A packet of 100 bytes costs 116. One that goes beyond the allowance is dropped unread.
        if (sender.IncomingBytes.TrySpend(packet.Length + PacketCost, Runtime.Time.UnscaledNow))
            ReadPacket(sender, packet);
        else
            Complain(sender, "it sends too much");
    }

    private void RunCommand(NetConnection sender, NetReader payload)
    {
        // An unknown object and somebody else's are refused alike, before Ration is asked and
        // before the arguments are read.
        if (ReadAddress(MessageKind.Command, ref payload) is not var (target, command) || target.Connection != sender)
            throw new BadMessageException("its object is not the sender's");
        sender.Ration(command, Runtime.Time.UnscaledNow);
        command.Read(target, payload);
    }
}
