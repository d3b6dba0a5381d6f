using System.Net;

namespace Vornhald.Platform;

/// <summary>What a <see cref="Runtime"/> takes from the world outside it.</summary>
public sealed record RuntimeOptions
{
    public required DeviceProfile Profile { get; init; }

    /// <summary>Where preferences and saved files live. It is created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Sees every log line, those of the start-up too.</summary>
    public Action<LogEntry>? LogTo { get; init; }

    /// <summary>Makes the socket for each match that is hosted or joined.</summary>
    public Func<Clock, INetSocket> OpenSocket { get; init; } = _ => new UdpSocket(IPAddress.Any);

    public TimeProvider Calendar { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();
}
