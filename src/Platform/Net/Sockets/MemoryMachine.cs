namespace Vornhald.Platform;

/// <summary>One peer's place on a <see cref="MemoryNetwork"/>.</summary>
public sealed class MemoryMachine
{
    internal MemoryMachine(MemoryNetwork network, string address) => (Network, Address) = (network, address);

    /// <summary>Shows each packet that leaves the machine.</summary>
    public event Action<ReadOnlySpan<byte>>? Sending;

    public string Address { get; }

    public bool HasVanished { get; private set; }

    /// <summary>The packets' own bytes, without what UDP would put around them.</summary>
    public long BytesSent { get; private set; }

    public long BytesReceived { get; internal set; }

    public long PacketsReceived { get; internal set; }

    internal MemoryNetwork Network { get; }

    internal List<MemoryLink> Links { get; } = [];

    /// <summary>For <see cref="RuntimeOptions.OpenSocket"/>.</summary>
    public INetSocket OpenSocket(Clock time) => new MemorySocket(this, time);

    /// <summary>Pulls the cable: nothing more gets in or out, and both ends of each link time out.</summary>
    public void Vanish() => HasVanished = true;

    /// <summary>Sends any bytes as a packet to everyone that the machine is connected to, as a hostile peer could.</summary>
    public void Inject(ReadOnlySpan<byte> packet)
    {
        foreach (MemoryLink link in Links)
            link.Send(packet, reliable: true);
    }

    internal void CountSent(ReadOnlySpan<byte> packet)
    {
        BytesSent += packet.Length;
        Sending?.Invoke(packet);
    }
}
