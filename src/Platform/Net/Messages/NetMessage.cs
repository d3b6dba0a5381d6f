namespace Vornhald.Platform;

/// <summary>
/// Declares a message from a client to the server, on the client's own player object. The build adds the sender, named
/// Call plus the method's name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(uint id) : Attribute
{
    public uint Id { get; } = id;

    /// <summary>0 is reliable and ordered. On 1 and 2 a message may be lost, and is dropped if a newer one overtook it.</summary>
    public int Channel { get; set; }

    /// <summary>
    /// For a message that costs its receivers far more than its bytes: any beyond this rate from one connection are dropped.
    /// Set it well above what honest play sends.
    /// </summary>
    public int PerMinute { get; set; }
}

/// <summary>
/// Declares a message from the server to every copy of an object, the host's included. The build adds the sender, named
/// Call plus the method's name.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(uint id) : Attribute
{
    public uint Id { get; } = id;

    /// <inheritdoc cref="CommandAttribute.Channel"/>
    public int Channel { get; set; }

    /// <inheritdoc cref="CommandAttribute.PerMinute"/>
    public int PerMinute { get; set; }
}

public enum MessageKind : ushort
{
    RemoteCall = 2,
    Command = 5,
    Ready = 16,
    AddPlayer = 17,
    Spawn = 18,
    Destroy = 19,
}

/// <summary>Reads a message's parameters and runs its body on the target.</summary>
public delegate void MessageReader(NetComponent target, NetReader parameters);

/// <summary>One row of a class's message table.</summary>
public sealed record NetMessage(MessageKind Kind, uint Id, string Name, int Channel, int PerMinute, MessageReader Read);
