using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Vornhald.Platform;

/// <summary>One measurement of the time to a machine and back. It gives up after two seconds.</summary>
public sealed class PingCall
{
    // Set aside for route tracing, so nothing listens on it.
    private const int ClosedPort = 33434;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly string host;
    private volatile bool done;
    private volatile int milliseconds = -1;

    internal PingCall(string host) => this.host = host;

    public bool IsDone => done;

    /// <summary>-1 for as long as there is no answer.</summary>
    public int Milliseconds => milliseconds;

    internal async Task Run(CancellationToken closing)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(closing);
        stop.CancelAfter(Patience);
        try
        {
            if (await HostNames.Resolve(host).WaitAsync(stop.Token) is { } address)
                milliseconds = await Echo(address, stop.Token) ?? await Knock(address, stop.Token);
        }
        catch (Exception failure) when (failure is OperationCanceledException or SocketException)
        {
            milliseconds = -1;
        }
        finally
        {
            done = true;
        }
    }

    /// <summary>Times a closed port's refusal, which needs neither a privilege nor the system's ping program.</summary>
    internal static async Task<int> Knock(IPAddress address, CancellationToken stop)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Connect(address, ClosedPort);
        long start = Stopwatch.GetTimestamp();
        socket.Send([0]);
        try
        {
            await socket.ReceiveAsync(new byte[1], stop);
        }
        catch (SocketException refusal)
            when (refusal.SocketErrorCode is SocketError.ConnectionRefused or SocketError.ConnectionReset)
        {
            // The answer that was hoped for.
        }

        return (int)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Null when this user has no way to send an echo request.</summary>
    private static async Task<int?> Echo(IPAddress address, CancellationToken stop)
    {
        try
        {
            using var ping = new Ping();
            PingReply reply = await ping.SendPingAsync(address, Patience, cancellationToken: stop);
            return reply.Status == IPStatus.Success ? (int)reply.RoundtripTime : -1;
        }
        catch (Exception failure) when (failure is PingException or PlatformNotSupportedException)
        {
            return null;
        }
    }
}
