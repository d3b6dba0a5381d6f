using System.Buffers;

namespace Vornhald.Platform;

/// <summary>
/// One channel of one connection. It gathers a frame's messages into as few packets as it can. A packet is the channel's
/// number, then a 16-bit count of packets if the channel is unreliable, then whole messages.
/// </summary>
internal sealed class Channel(NetLink link, byte number)
{
    public const int Reliable = 0;
    public const int Count = 3;

    /// <summary>The most that an unreliable message may take; only reliable packets can be split on the way.</summary>
    public const int LargestUnreliable = PacketSize - 3;

    private const int PacketSize = 1000;

    private readonly ArrayBufferWriter<byte> packet = new(PacketSize);
    private ushort lastSent;
    private ushort? lastReceived;

    public void Queue(ReadOnlySpan<byte> message)
    {
        if (packet.WrittenCount + message.Length > PacketSize)
            Flush();
        if (packet.WrittenCount == 0)
            WriteHeader();
        packet.Write(message);
    }

    public void Flush()
    {
        if (packet.WrittenCount == 0)
            return;
        link.Send(packet.WrittenSpan, reliable: number == Reliable);
        packet.ResetWrittenCount();
    }

    /// <summary>Reads the rest of a packet's header. False when a newer packet has been here already.</summary>
    public bool Admit(ref NetReader received)
    {
        if (number == Reliable)
            return true;

        ushort sequence = received.ReadUShort();
        if (lastReceived is { } last && (short)(sequence - last) <= 0)
            return false;
        lastReceived = sequence;
        return true;
    }

    private void WriteHeader()
    {
        packet.Write([number]);
        if (number == Reliable)
            return;
        lastSent++;
        packet.Write([(byte)lastSent, (byte)(lastSent >> 8)]);
    }
}
