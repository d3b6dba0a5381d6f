/*
 * Gives a peer a socket on a MemoryNetwork. Links post events into its inbox ahead of time, and
 * TryReceive hands them out once the socket's own clock reaches their arrival. Flush only looks
 * for silent links, since Send has already posted its packets.
 */
using System.Buffers;
using System.Net;
using System.Runtime.InteropServices;

namespace Vornhald.Platform;

internal sealed class MemorySocket(MemoryMachine machine, Clock time) : INetSocket
{
    /// <summary>
    /// PriorityQueue promises no order among equal times, so the count of posts settles ties and
    /// keeps reliable packets in sequence.
    /// </summary>
    private readonly PriorityQueue<SocketEvent, (double Time, long Order)> inbox = new();
    private long posted;
    private byte[]? lentBuffer;

    public MemoryMachine Machine { get; } = machine;

    public int Port { get; private set; }

    public double Now => time.UnscaledNow;

    public bool IsDisposed { get; private set; }

    public string? Listen(int port)
    {
        // Asks for this machine's own address, so that two machines can listen on the same port.
        if (Machine.Network.FindListener(Machine.Address, port) is not null)
            return "the port is in use";
        Port = port;
        Machine.Network.Listeners.Add(this);
        return null;
    }

    public NetLink Connect(string host, int port, uint protocol)
    {
        var link = new MemoryLink(this, host);
        Machine.Links.Add(link);
        // A name that is no address is reported through an event. If nobody listens, nothing is
        // posted and the link times out after ConnectSeconds.
        if (host != "localhost" && !IPAddress.TryParse(host, out _))
            link.CloseHere(NetError.NameNotResolved);
        else if (Machine.Network.FindListener(host, port) is { } server)
            link.Request(server, protocol);
        return link;
    }

    public bool TryReceive(out SocketEvent received)
    {
        if (lentBuffer is not null)
            ArrayPool<byte>.Shared.Return(lentBuffer);
        lentBuffer = null;

        while (inbox.TryPeek(out received, out (double Time, long) due) && due.Time <= Now)
        {
            inbox.Dequeue();
            // Drops what arrives after the link has reported Closed.
            if (!((MemoryLink)received.Link).Take(received))
                continue;
            if (received.Kind == SocketEventKind.Packet && MemoryMarshal.TryGetArray(received.Packet, out ArraySegment<byte> bytes))
                lentBuffer = bytes.Array;
            return true;
        }

        return false;
    }

    public void Flush()
    {
        foreach (MemoryLink link in Machine.Links)
            link.TimeOutIfSilent();
    }

    public void Dispose()
    {
        // Close only posts events and leaves Links alone, so the list can be walked meanwhile.
        foreach (MemoryLink link in Machine.Links.Where(link => link.Socket == this))
            link.Close();
        Machine.Links.RemoveAll(link => link.Socket == this);
        Machine.Network.Listeners.Remove(this);
        IsDisposed = true;
    }

    public void Post(SocketEvent arriving, double at) => inbox.Enqueue(arriving, (at, posted++));
}
