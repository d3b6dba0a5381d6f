/*
 * Passes datagrams between one client and a server on a background thread, dropping and reordering
 * some with a seeded generator. The client connects to Port instead of the server's port and has
 * to speak first, since its address is learned from its datagrams.
 */
using System.Net;
using System.Net.Sockets;

namespace Vornhald.Platform.Tests;

/// <summary>Between one client and a server, it loses one datagram in ten and lets one in five be overtaken.</summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Thread thread;
    private volatile bool stopping;

    public LossyRelay(int serverPort)
    {
        thread = new Thread(() => Relay(new IPEndPoint(IPAddress.Loopback, serverPort))) { IsBackground = true };
        thread.Start();
    }

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public void Dispose()
    {
        stopping = true;
        // The thread must have ended before the socket is disposed, or it would poll a closed one.
        thread.Join();
        socket.Dispose();
    }

    private void Relay(IPEndPoint server)
    {
        var random = new Random(1);
        var heldBack = new Dictionary<IPEndPoint, byte[]>();
        IPEndPoint? sender = null, client = null;
        while (!stopping)
        {
            // The wait is limited to 10 ms so that stopping is noticed even when nothing arrives.
            if (!socket.Client.Poll(TimeSpan.FromMilliseconds(10), SelectMode.SelectRead))
                continue;

            byte[] datagram = socket.Receive(ref sender);
            if (!sender.Equals(server))
                client = sender;
            IPEndPoint receiver = sender.Equals(server) ? client! : server;

            double fate = random.NextDouble();
            // Below 0.1 the datagram is lost; from 0.1 to 0.3 it is held back, unless one is
            // already waiting for that receiver. With 0.2 and then 0.5, the second is sent first
            // and the first right after it.
            if (fate < 0.1 || fate < 0.3 && heldBack.TryAdd(receiver, datagram))
                continue;
            socket.Send(datagram, receiver);
            if (heldBack.Remove(receiver, out byte[]? overtaken))
                socket.Send(overtaken, receiver);
        }
    }
}
