namespace Vornhald.Platform;

/// <summary>The line between the server and one client, seen from either end.</summary>
public sealed class NetConnection
{
    // Many times what a player sends, and little enough that the server can relay it all to everyone else.
    private const double AllowedBytesPerSecond = 32 * 1024;
    private const double AllowedBurst = 128 * 1024;

    private readonly int number;
    private readonly NetLink? link;
    private readonly Channel[] channels = [];
    private double allowance = AllowedBurst;
    private double allowanceTime;

    /// <param name="link">Null for the host's own client, which needs none.</param>
    internal NetConnection(int number, string address, NetLink? link)
    {
        (this.number, Address, this.link) = (number, address, link);
        if (link is not null)
            channels = [.. Enumerable.Range(0, Channel.Count).Select(channel => new Channel(link, (byte)channel))];
    }

    /// <summary>The other end's address without its port; "localhost" for the host's own client.</summary>
    public string Address { get; }

    /// <summary>The client has the online scene and is told of all that happens in it.</summary>
    internal bool IsReady { get; set; }

    internal bool IsClosing { get; private set; }

    internal NetIdentity? Player { get; set; }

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

    /// <summary>Reads a packet's header. False when the packet is stale.</summary>
    internal bool Admit(ref NetReader packet, out int channel)
    {
        channel = packet.ReadByte();
        return channel < Channel.Count ? channels[channel].Admit(ref packet) : throw new BadMessageException("no such channel");
    }

    /// <summary>False when the client sends faster than any player would.</summary>
    internal bool Afford(int bytes, double now)
    {
        allowance = Math.Min(allowance + (now - allowanceTime) * AllowedBytesPerSecond, AllowedBurst);
        allowanceTime = now;
        if (allowance < bytes)
            return false;
        allowance -= bytes;
        return true;
    }
}
