/*
 * Turns the transport's callbacks into events that the game reads one at a time. TryReceive polls,
 * and the poll runs the handlers set up in CreateListener, which queue what they learn. A packet's
 * reader travels beside its event, because the event's bytes lie in it, and is recycled at the
 * next call.
 */
using LiteNetLib;

namespace Vornhald.Platform;

// The transport's callbacks only fill a queue, so that no game code runs inside them.
public sealed partial class UdpSocket
{
    private readonly Queue<(SocketEvent Event, NetPacketReader? Buffer)> events = [];
    private NetPacketReader? lentBuffer;
    /// <summary>
    /// True from a successful dequeue until the queue runs dry. With three events waiting, the
    /// first call polls, two more only dequeue, the fourth returns false and the fifth polls again.
    /// </summary>
    private bool polled;

    public bool TryReceive(out SocketEvent received)
    {
        lentBuffer?.Recycle();

        // One poll for each run through the queue, or a steady flood could keep a frame from ending.
        if (!polled)
        {
            ConnectOnceResolved();
            if (transport.IsRunning)
                transport.PollEvents();
        }

        polled = events.TryDequeue(out (SocketEvent, NetPacketReader?) next);
        (received, lentBuffer) = next;
        return polled;
    }

    private EventBasedNetListener CreateListener()
    {
        var listener = new EventBasedNetListener();
        listener.ConnectionRequestEvent += OnRequest;
        listener.PeerConnectedEvent += OnConnected;
        listener.NetworkReceiveEvent += (peer, packet, _, delivery) => OnPacket(peer, packet, delivery);
        listener.DeliveryEvent += (_, link) => ((UdpLink)link).Confirm();
        listener.PeerDisconnectedEvent += OnDisconnected;
        return listener;
    }

    private void OnRequest(ConnectionRequest request)
    {
        var link = new UdpLink(this, request.RemoteEndPoint.Address.ToString()) { Request = request };
        // A request that lacks the protocol number, or reaches a socket that does not listen, is
        // refused here without an event.
        if (listening && request.Data.TryGetUInt(out uint protocol))
            events.Enqueue((new SocketEvent(SocketEventKind.Request, link) { Protocol = protocol }, null));
        else
            link.Refuse(NetError.ConnectionRefused);
    }

    private void OnConnected(NetPeer peer)
    {
        // The accepting end already has its link from Accept, so only a link without a Request,
        // begun by this socket, is reported.
        if (peer.Tag is UdpLink { Request: null } link)
            events.Enqueue((new SocketEvent(SocketEventKind.Accepted, link), null));
    }

    private void OnPacket(NetPeer peer, NetPacketReader packet, DeliveryMethod delivery)
    {
        // A reliable packet has to be confirmed, so the next Flush wakes the transport instead of
        // waiting for its idle update.
        HasUnsent |= delivery == DeliveryMethod.ReliableOrdered;
        if (peer.Tag is UdpLink link)
            events.Enqueue((new SocketEvent(SocketEventKind.Packet, link) { Packet = packet.GetRemainingBytesSegment() }, packet));
        else
            packet.Recycle();
    }

    private void OnDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer.Tag is not UdpLink link)
            return;

        ReportClosed(link, info.Reason switch
        {
            DisconnectReason.DisconnectPeerCalled => link.CloseReason,
            DisconnectReason.RemoteConnectionClose => ReasonGiven(info) ?? NetError.None,
            DisconnectReason.ConnectionRejected => ReasonGiven(info) ?? NetError.ConnectionRefused,
            DisconnectReason.InvalidProtocol => NetError.VersionMismatch,
            DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => NetError.NetworkUnreachable,
            _ => NetError.Timeout,
        });
    }

    private void ReportClosed(UdpLink link, NetError error)
    {
        // Flush no longer visits the link. Its events queued earlier still come out before Closed.
        links.Remove(link);
        events.Enqueue((new SocketEvent(SocketEventKind.Closed, link) { Error = error }, null));
    }

    /// <summary>
    /// The byte comes from the peer. If it is missing or no defined NetError, the result is null
    /// and the caller's default applies, such as ConnectionRefused for a rejection.
    /// </summary>
    private static NetError? ReasonGiven(DisconnectInfo info) =>
        info.AdditionalData is { IsNull: false } data && data.TryGetByte(out byte reason) && Enum.IsDefined((NetError)reason)
            ? (NetError)reason
            : null;
}
