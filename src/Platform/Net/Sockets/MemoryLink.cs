/*
 * Joins two sockets of a MemoryNetwork by a pair of ends that point at each other. Connect makes
 * the client's end, and Request makes the server's. What one end sends goes straight into the
 * other socket's inbox with an arrival time; that socket's TryReceive later passes it to Take,
 * which updates the receiving end.
 */
using System.Buffers;

namespace Vornhald.Platform;

/// <summary>One end of a link in memory. Arrival times are on the clock of the socket that receives.</summary>
internal sealed class MemoryLink(MemorySocket socket, string address) : NetLink
{
    private MemoryLink? other;
    private double lastHeard = socket.Now;
    private double lastReliableArrival;
    private bool connected;
    /// <summary>
    /// Set once this end begins to close: it sends nothing more, but packets due before its Closed
    /// event are still reported. Taking that event sets closed, which ends the reports too.
    /// </summary>
    private bool closing;
    private bool closed;

    public MemorySocket Socket { get; } = socket;

    public override string Address => address;

    /// <summary>
    /// Without losses, one way takes Delay plus half of Jitter on average. A Delay of 0.05 and a
    /// Jitter of 0.02 give 120.
    /// </summary>
    public override int RoundTripMilliseconds => (int)Math.Round(1000 * (2 * Network.Delay + Network.Jitter));

    private MemoryNetwork Network => Socket.Machine.Network;

    private bool IsCut => other is null || other.Socket.IsDisposed || other.Socket.Machine.HasVanished || Socket.Machine.HasVanished;

    public void Request(MemorySocket server, uint protocol)
    {
        other = new MemoryLink(server, Socket.Machine.Address) { other = this };
        Transmit(new SocketEvent(SocketEventKind.Request, other) { Protocol = protocol }, reliable: true);
    }

    public override bool Accept()
    {
        (connected, lastHeard) = (true, Socket.Now);
        Socket.Machine.Links.Add(this);
        Transmit(new SocketEvent(SocketEventKind.Accepted, other!), reliable: true);
        return true;
    }

    public override void Refuse(NetError reason) =>
        Transmit(new SocketEvent(SocketEventKind.Closed, other!) { Error = reason }, reliable: true);

    public override void Send(ReadOnlySpan<byte> packet, bool reliable)
    {
        if (closing || other is null)
            return;

        Socket.Machine.CountSent(packet);
        // The caller's span ends with the call, so the bytes travel in a rented array. Rent may
        // give a longer one, hence the slice.
        byte[] copy = ArrayPool<byte>.Shared.Rent(packet.Length);
        packet.CopyTo(copy);
        Transmit(new SocketEvent(SocketEventKind.Packet, other) { Packet = copy.AsMemory(0, packet.Length) }, reliable);
    }

    public override void Close()
    {
        if (!closing && other is not null)
            Transmit(new SocketEvent(SocketEventKind.Closed, other), reliable: true);
        CloseHere(NetError.None);
    }

    public void CloseHere(NetError error)
    {
        if (!closing)
            Socket.Post(new SocketEvent(SocketEventKind.Closed, this) { Error = error }, Socket.Now);
        closing = true;
    }

    public void TimeOutIfSilent()
    {
        // A reachable peer counts as heard at each Flush, even if it sends nothing. An unanswered
        // request keeps the time of its creation.
        if (connected && !IsCut)
            lastHeard = Socket.Now;
        else if (Socket.Now - lastHeard > (connected ? TimeoutSeconds : ConnectSeconds))
            CloseHere(NetError.Timeout);
    }

    /// <summary>Notes an event that has arrived. False if it comes too late to be reported.</summary>
    public bool Take(in SocketEvent arrived)
    {
        if (closed)
            return false;

        if (arrived.Kind == SocketEventKind.Accepted)
        {
            (connected, lastHeard) = (true, Socket.Now);
        }
        else if (arrived.Kind == SocketEventKind.Packet)
        {
            Socket.Machine.BytesReceived += arrived.Packet.Length;
            Socket.Machine.PacketsReceived++;
        }
        else if (arrived.Kind == SocketEventKind.Closed)
        {
            closed = closing = true;
            Socket.Machine.Links.Remove(this);
        }

        return true;
    }

    private void Transmit(SocketEvent sent, bool reliable)
    {
        if (IsCut || Network.TravelTime(reliable) is not { } seconds)
            return;

        double arrival = other!.Socket.Now + seconds;
        // Reliable packets must not overtake each other. With a Delay of 0.1 and no Jitter, one
        // sent at 10 and lost once is due at 10.35; the next, due at 10.1, is moved back to 10.35.
        if (reliable)
            arrival = lastReliableArrival = Math.Max(arrival, lastReliableArrival);
        other.Socket.Post(sent, arrival);
    }
}
