using LiteNetLib;

namespace Vornhald.Platform;

internal sealed class UdpLink(UdpSocket socket, string address) : NetLink
{
    // A peer that stays in touch but confirms nothing would have the sender keep every packet for good.
    private const int MostUnconfirmed = 8192;
    private const int ClosingMilliseconds = 2000;

    private int unconfirmed;
    private long? closeBy;

    public override string Address => address;

    public override int RoundTripMilliseconds => Peer?.RoundTripTime ?? 0;

    public ConnectionRequest? Request { get; init; }

    public NetPeer? Peer { get; private set; }

    /// <summary>Why this end closed the link, if it did.</summary>
    public NetError CloseReason { get; private set; }

    /// <summary>Both ends know that the link is over, or it never began.</summary>
    public bool IsOver => Peer is null or { ConnectionState: ConnectionState.Disconnected or ConnectionState.Outgoing };

    public void Bind(NetPeer? peer)
    {
        Peer = peer;
        peer?.Tag = this;
    }

    public override bool Accept()
    {
        Bind(Request!.Accept());
        if (Peer is not null)
            socket.Keep(this);
        return Peer is not null;
    }

    // A forced refusal leaves nothing behind here. If it is lost, the client asks again.
    public override void Refuse(NetError reason) => Request!.RejectForce(new[] { (byte)reason });

    public override void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        if (Peer is null || closeBy is not null)
            return;

        socket.HasUnsent = true;
        if (!reliable)
            Peer.Send(packet, DeliveryMethod.Unreliable);
        else if (++unconfirmed <= MostUnconfirmed)
            Peer.SendWithDeliveryEvent(packet, 0, DeliveryMethod.ReliableOrdered, this);
        else
            (CloseReason, closeBy) = (NetError.ConnectionTooSlow, 0);
    }

    public override void Close() => closeBy ??= Environment.TickCount64 + ClosingMilliseconds;

    public void Confirm() => unconfirmed--;

    public void HangUpIfDue()
    {
        bool due = closeBy is { } deadline && (unconfirmed == 0 || Environment.TickCount64 >= deadline);
        if (due && Peer is { ConnectionState: ConnectionState.Connected })
            Peer.Disconnect(new[] { (byte)CloseReason });
    }
}
