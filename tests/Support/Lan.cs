using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Vornhald.Support;

/// <summary>Peers that can reach each other and are stepped together. Each joins its host as "localhost".</summary>
/// <param name="realSockets">UDP on loopback in place of the network in memory. Frames then take their real time.</param>
public sealed class Lan(bool realSockets = false) : IDisposable
{
    private readonly List<Peer> peers = [];

    /// <summary>Loss, delay and jitter are set here.</summary>
    public MemoryNetwork Wire { get; } = new();

    public IReadOnlyList<Peer> Peers => peers;

    public static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    public Peer Add(DeviceProfile profile = DeviceProfile.Desktop, Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        peers.Add(new Peer(profile, Configure, Wire));
        return peers[^1];

        RuntimeOptions Configure(RuntimeOptions options)
        {
            options = options with { Seed = peers.Count + 1 };
            if (realSockets)
                options = options with { OpenSocket = _ => new UdpSocket(IPAddress.Loopback) };
            return configure?.Invoke(options) ?? options;
        }
    }

    /// <summary>Quits a peer, as closing its window would.</summary>
    public void Remove(Peer peer)
    {
        peers.Remove(peer);
        peer.Dispose();
    }

    public void Step()
    {
        long start = Stopwatch.GetTimestamp();
        foreach (Peer peer in peers)
            peer.Step();

        TimeSpan rest = TimeSpan.FromSeconds(Peer.FrameTime) - Stopwatch.GetElapsedTime(start);
        if (realSockets && rest > TimeSpan.Zero)
            Thread.Sleep(rest);
    }

    public void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / Peer.FrameTime); frames > 0; frames--)
            Step();
    }

    /// <summary>Fails the test if the condition does not come true within that many seconds of frames.</summary>
    public void RunUntil(Func<bool> condition, float timeout = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frames = (int)(timeout / Peer.FrameTime); !condition(); frames--)
        {
            if (frames == 0)
                Assert.Fail($"Not within {timeout} s: {what}");
            Step();
        }
    }

    // Every peer is closed, even if an earlier one fails the test as it goes.
    public void Dispose()
    {
        if (peers.Count == 0)
            return;
        try
        {
            Remove(peers[^1]);
        }
        finally
        {
            Dispose();
        }
    }
}
