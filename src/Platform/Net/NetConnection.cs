namespace Vornhald.Platform;

/// <summary>The line between the server and one client, seen from either end.</summary>
public sealed class NetConnection
{
    private readonly int number;
    private readonly NetLink? link;
    private readonly Channel[] channels = [];
    private readonly Dictionary<uint, Allowance> rations = [];

    /// <param name="link">Null for the host's own client, which needs none.</param>
    internal NetConnection(int number, string address, NetLink? link)
    {
        (this.number, Address, this.link) = (number, address, link);
        if (link is not null)
            channels = [.. Enumerable.Range(0, Channel.Count).Select(channel => new Channel(link, (byte)channel))];
    }

    /// <summary>The other end's address without its port; "localhost" for the host's own client.</summary>
    public string Address { get; }

    public bool HasPlayer => Player.Exists();

    /// <summary>The client has the online scene and is told of all that happens in it.</summary>
    internal bool IsReady { get; set; }

    internal bool IsClosing { get; private set; }

    internal NetIdentity? Player { get; set; }

    /// <summary>Many times what a player sends, and little enough that the server can relay it all to everyone else.</summary>
    internal Allowance IncomingBytes { get; } = new(atOnce: 128 << 10, perSecond: 32 << 10);

    /// <summary>Closes cleanly, once what was sent before has arrived. The host's own client cannot be sent away.</summary>
    public void Disconnect()
    {
        if (link is null || IsClosing)
            return;
        Flush();
        IsClosing = true;
        link.Close();
    }

    public override string ToString() => $"connection {number} ({Address})";

    internal void Queue(ReadOnlySpan<byte> message, int channel = Channel.Reliable)
    {
        if (!IsClosing)
            channels[channel].Queue(message);
    }

    internal void Flush()
    {
        foreach (Channel channel in channels)
            channel.Flush();
    }

    /// <summary>Counts a received message against its rate. A third of a minute's worth may come at once, and ten always.</summary>
    internal void Ration(NetMessage message, double now)
    {
        if (message.PerMinute == 0)
            return;
        if (!rations.TryGetValue(message.Id, out Allowance? ration))
            ration = rations[message.Id] = new Allowance(Math.Max(10, message.PerMinute / 3), message.PerMinute / 60.0);
        if (!ration.TrySpend(1, now))
            throw new BadMessageException($"{message.Name} comes too often");
    }

    /// <summary>Reads a packet's header. False when the packet is stale.</summary>
    internal bool Admit(ref NetReader packet, out int channel)
    {
        channel = packet.ReadByte();
        return channel < Channel.Count ? channels[channel].Admit(ref packet) : throw new BadMessageException("no such channel");
    }
}
