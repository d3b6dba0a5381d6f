namespace Vornhald.Platform;

// From a packet's bytes to the bodies of its messages. Nothing here trusts the sender.
internal abstract partial class NetRole
{
    protected ThrottledLog Complaints { get; } = new(manager.Runtime.Log, manager.Runtime.Time);

    protected abstract void Handle(NetConnection sender, MessageKind kind, NetReader payload, int channel);

    protected void ReadPacket(NetConnection sender, ReadOnlySpan<byte> bytes)
    {
        try
        {
            var packet = new NetReader(bytes);
            if (sender.Admit(ref packet, out int channel))
                ReadMessages(sender, packet, channel);
        }
        catch (BadMessageException bad)
        {
            Complain(sender, bad.Message);
        }
    }

    protected void ReadMessages(NetConnection sender, NetReader messages, int channel)
    {
        while (!messages.IsAtEnd && !HasStopped && !sender.IsClosing)
        {
            NetReader payload = messages.ReadMessage(out MessageKind kind);
            try
            {
                Handle(sender, kind, payload, channel);
            }
            catch (BadMessageException bad)
            {
                Complain(sender, bad.Message);
            }
            catch (Exception exception)
            {
                Complaints.Exception(exception);
            }
        }
    }

    /// <summary>Reads whom a command or remote call is for, and what it is. Null if there is no such object here.</summary>
    protected (NetComponent Target, NetMessage Message)? ReadAddress(MessageKind kind, ref NetReader payload)
    {
        // An object that was spawned earlier in this very packet must not hear a message before it has started.
        Runtime.Lifecycle.StartNewComponents();

        uint messageId = payload.ReadUInt();
        if (!Objects.TryGetValue(payload.ReadUInt(), out NetIdentity? identity) || identity.IsDestroyed || HasStopped)
            return null;

        (NetComponent target, NetMessage message) = identity.Find(messageId);
        return message.Kind == kind ? (target, message) : throw new BadMessageException($"{message.Name} is no {kind}");
    }

    protected void Complain(NetConnection sender, string reason) =>
        Complaints.Warning($"[Network] Dropped a message from {sender}: {reason}.");
}
