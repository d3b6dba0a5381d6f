namespace Vornhald.Platform;

/// <summary>
/// A component whose copies on the different peers talk to each other. Declare its messages with
/// <see cref="CommandAttribute"/> and <see cref="RemoteCallAttribute"/> on a partial class.
/// </summary>
public abstract class NetComponent : Component
{
    /// <summary>The object's number, the same on every peer; 0 until it is spawned.</summary>
    public uint NetId => Identity?.Id ?? 0;

    public bool IsServer => Identity?.Role is HostRole;

    /// <summary>This is the player object of whoever sits at this machine.</summary>
    public bool IsLocalPlayer => Identity is { IsLocalPlayer: true };

    /// <summary>On the server, the connection whose player object this is.</summary>
    public NetConnection? Connection => Identity?.Owner;

    internal NetIdentity? Identity { get; set; }

    /// <summary>Written by the build.</summary>
    protected virtual ReadOnlySpan<NetMessage> MessageTable => [];

    protected bool RunsCommandsAtOnce => Identity?.Role is HostRole { HasStopped: false };

    /// <summary>On every peer, the host included: before <c>OnStart</c>, once the id and the owner are known.</summary>
    protected virtual void OnClientStart() { }

    /// <summary>For the senders: a writer that waits for the parameters, or null if this copy cannot send the message.</summary>
    protected NetWriter? BeginMessage(NetMessage message)
    {
        // A match that has stopped plays its frame to the end; there is nobody left to tell.
        if (Identity is { Role.HasStopped: true } || !(message.Kind == MessageKind.Command ? MayCommand(message) : MayCall(message)))
            return null;

        NetWriter writer = Identity!.Role.Writer.Begin(message.Kind);
        writer.WriteUInt(message.Id);
        writer.WriteUInt(NetId);
        return writer;
    }

    protected void SendMessage(NetMessage message) => Identity!.Role.SendWritten(message);

    internal void StartClient() => Log.Guard(this, static component => component.OnClientStart());

    internal NetMessage? FindMessage(uint id)
    {
        foreach (NetMessage message in MessageTable)
        {
            if (message.Id == id)
                return message;
        }

        return null;
    }

    private bool MayCommand(NetMessage command)
    {
        if (!Network.ClientActive)
            Log.Error($"Command function {command.Name} called on server.");
        else if (!IsLocalPlayer)
            Log.Warning($"[Network] {command.Name} was dropped: {Node} is not this peer's player.");
        else
            return true;
        return false;
    }

    private bool MayCall(NetMessage call)
    {
        if (!Network.ServerActive)
            Log.Error($"RPC Function {call.Name} called on client.");
        else if (Identity is not { IsSpawned: true })
            Log.Warning($"[Network] {call.Name} was dropped: {Node} is not spawned.");
        else
            return true;
        return false;
    }
}
