using System.Net;
using System.Net.Sockets;

namespace Vornhald.Bench;

/// <summary>Stands between a server and one client, and so sees the transport's own bytes as well as the game's.</summary>
internal sealed class CountingRelay : IDisposable
{
    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private long bytesToClient;

    public CountingRelay(int serverPort) => _ = PassOn(new IPEndPoint(IPAddress.Loopback, serverPort));

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    /// <summary>Of whole datagrams, without their UDP and IP headers.</summary>
    public long BytesToClient => Volatile.Read(ref bytesToClient);

    public void Dispose() => socket.Dispose();

    // It ends by failing, when the socket is closed.
    private async Task PassOn(IPEndPoint server)
    {
        IPEndPoint? client = null;
        while (true)
        {
            UdpReceiveResult datagram = await socket.ReceiveAsync();
            bool isFromServer = datagram.RemoteEndPoint.Equals(server);
            if (isFromServer)
                Interlocked.Add(ref bytesToClient, datagram.Buffer.Length);
            else
                client = datagram.RemoteEndPoint;
            socket.Send(datagram.Buffer, isFromServer ? client : server);
        }
    }
}
