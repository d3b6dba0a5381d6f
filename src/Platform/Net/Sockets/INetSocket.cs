namespace Vornhald.Platform;

/// <summary>
/// Carries packets between peers and notices when one is gone. A socket either listens or connects, once. Disposing it
/// closes its links cleanly and frees its port.
/// </summary>
public interface INetSocket : IDisposable
{
    /// <summary>Null once it listens; otherwise what stands in the way.</summary>
    string? Listen(int port);

    /// <summary>Returns at once. An event tells later whether the link was accepted or closed.</summary>
    NetLink Connect(string host, int port, uint protocol);

    /// <summary>The next thing that has happened. A packet's bytes are good until the next call.</summary>
    bool TryReceive(out SocketEvent received);

    /// <summary>Sends what the links were given without further delay.</summary>
    void Flush();
}

public enum SocketEventKind
{
    /// <summary>Someone wants to connect, and waits to be accepted or refused.</summary>
    Request,
    Accepted,
    Packet,
    Closed,
}

public readonly record struct SocketEvent(SocketEventKind Kind, NetLink Link)
{
    public uint Protocol { get; init; }

    public ReadOnlyMemory<byte> Packet { get; init; }

    public NetError Error { get; init; }
}

/// <summary>A socket's tie to one other socket.</summary>
public abstract class NetLink
{
    /// <summary>A peer that has been silent for this long is gone. Sockets answer even during a long frame.</summary>
    public const int TimeoutSeconds = 10;

    public const int ConnectSeconds = 5;

    public abstract string Address { get; }

    public abstract int RoundTripMilliseconds { get; }

    /// <summary>False if the request has lapsed.</summary>
    public abstract bool Accept();

    public abstract void Refuse(NetError reason);

    /// <summary>Reliable packets all arrive, in order. The others may be lost or overtaken, and hold 1,000 bytes at most.</summary>
    public abstract void Send(ReadOnlySpan<byte> packet, bool reliable);

    /// <summary>Closes once the reliable packets have arrived. Both sockets then report it.</summary>
    public abstract void Close();
}
