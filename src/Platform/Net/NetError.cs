namespace Vornhald.Platform;

/// <summary>Why a connection ended. Players get to read these names.</summary>
public enum NetError : byte
{
    /// <summary>One side closed it on purpose.</summary>
    None,
    Timeout,
    NameNotResolved,
    InvalidPort,
    ServerFull,
    ServerBusy,
    VersionMismatch,
    NetworkUnreachable,
    ConnectionRefused,
    ConnectionTooSlow,
}
