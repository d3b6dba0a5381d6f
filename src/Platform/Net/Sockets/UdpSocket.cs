using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Vornhald.Platform;

/// <summary>The real network, over IPv4. Threads of its own keep the links alive while a frame takes long.</summary>
public sealed partial class UdpSocket : INetSocket
{
    private const int ConnectAttemptMilliseconds = 500;

    // A frame that has something to send wakes the transport itself; waking it more often only costs a server its idle time.
    private const int IdleUpdateMilliseconds = 50;

    // Time for a farewell and two repeats of it. It is only used up when a peer does not answer.
    private const int FarewellMilliseconds = 700;

    // The longest message, in pieces of the smallest size that a link uses.
    private const ushort MostFragments = 140;

    private readonly IPAddress localAddress;
    private readonly NetManager transport;
    private readonly List<UdpLink> links = [];
    private (Task<IPAddress?> Address, int Port, uint Protocol)? lookUp;
    private bool listening;

    // Left alone, the transport prints a line for every malformed datagram.
    static UdpSocket() => NetDebug.Logger = new Silence();

    /// <param name="localAddress">The interface to use, or <see cref="IPAddress.Any"/> for all of them.</param>
    public UdpSocket(IPAddress localAddress)
    {
        this.localAddress = localAddress;
        transport = new NetManager(CreateListener())
        {
            IPv6Enabled = false,
            UpdateTime = IdleUpdateMilliseconds,
            DisconnectTimeout = NetLink.TimeoutSeconds * 1000,
            ReconnectDelay = ConnectAttemptMilliseconds,
            MaxConnectAttempts = NetLink.ConnectSeconds * 1000 / ConnectAttemptMilliseconds,
            MaxFragmentsCount = MostFragments,
        };
    }

    /// <summary>Packets, or confirmations of reliable ones, wait in the transport.</summary>
    internal bool HasUnsent { get; set; }

    public string? Listen(int port)
    {
        listening = transport.Start(localAddress, IPAddress.IPv6Any, port);
        return listening ? null : WhyNotBound(port);
    }

    public NetLink Connect(string host, int port, uint protocol)
    {
        lookUp = (HostNames.Resolve(host), port, protocol);
        Keep(new UdpLink(this, host));
        return links[0];
    }

    public void Flush()
    {
        foreach (UdpLink link in links)
            link.HangUpIfDue();
        if (HasUnsent)
            transport.TriggerUpdate();
        HasUnsent = false;
    }

    public void Dispose()
    {
        (listening, lookUp) = (false, null);
        UdpLink[] closing = [.. links];
        foreach (UdpLink link in closing)
            link.Close();

        long deadline = Environment.TickCount64 + FarewellMilliseconds;
        while (!Array.TrueForAll(closing, link => link.IsOver) && Environment.TickCount64 < deadline)
        {
            transport.PollEvents();
            Flush();
            Thread.Sleep(1);
        }

        transport.Stop();
    }

    internal void Keep(UdpLink link) => links.Add(link);

    private void ConnectOnceResolved()
    {
        if (lookUp is not ({ IsCompleted: true } resolved, int port, uint protocol))
            return;

        lookUp = null;
        if (resolved.Result is { } address && transport.Start(localAddress, IPAddress.IPv6Any, 0))
        {
            Span<byte> greeting = stackalloc byte[sizeof(uint)];
            BinaryPrimitives.WriteUInt32LittleEndian(greeting, protocol);
            links[0].Bind(transport.Connect(new IPEndPoint(address, port), greeting));
        }

        if (links[0].Peer is null)
            ReportClosed(links[0], resolved.Result is null ? NetError.NameNotResolved : NetError.NetworkUnreachable);
    }

    // The transport only says that it failed, so the system is asked again.
    private string WhyNotBound(int port)
    {
        try
        {
            using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(localAddress, port));
        }
        catch (SocketException refusal) when (refusal.SocketErrorCode != SocketError.AddressAlreadyInUse)
        {
            return refusal.Message;
        }
        catch (SocketException)
        {
            return "the port is in use";
        }

        return "the socket could not be opened";
    }

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args) { }
    }
}
