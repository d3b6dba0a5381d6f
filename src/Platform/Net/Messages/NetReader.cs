using System.Buffers.Binary;
using System.Text;

namespace Vornhald.Platform;

/// <summary>A received message cannot be acted on. It is dropped, and costs nothing else.</summary>
internal sealed class BadMessageException(string reason) : Exception(reason);

/// <summary>Reads what a <see cref="NetWriter"/> wrote. A read that the bytes cannot satisfy ends the message.</summary>
public ref struct NetReader(ReadOnlySpan<byte> bytes)
{
    private ReadOnlySpan<byte> rest = bytes;

    internal readonly bool IsAtEnd => rest.IsEmpty;

    public uint ReadUInt()
    {
        uint first = ReadByte();
        return first switch
        {
            <= 240 => first,
            <= 248 => 240 + 256 * (first - 241) + ReadByte(),
            249 => 2288u + BinaryPrimitives.ReadUInt16BigEndian(Take(2)),
            250 => ReadUShort() | (uint)ReadByte() << 16,
            251 => BinaryPrimitives.ReadUInt32LittleEndian(Take(4)),
            _ => throw new BadMessageException("a number is malformed"),
        };
    }

    public int ReadInt() => (int)ReadUInt();

    public bool ReadBool() => ReadByte() == 1;

    public string ReadString()
    {
        int size = ReadUShort();
        return size < NetWriter.StringLimit
            ? Encoding.UTF8.GetString(Take(size))
            : throw new BadMessageException("a text is too long");
    }

    public byte[] ReadBytes() => Take(ReadUShort()).ToArray();

    public readonly void ExpectEnd()
    {
        if (!IsAtEnd)
            throw new BadMessageException("it is longer than its parameters");
    }

    /// <summary>Steps over the next whole message of a packet, and gives a reader on its payload.</summary>
    internal NetReader ReadMessage(out MessageKind kind)
    {
        int size = ReadUShort();
        kind = (MessageKind)ReadUShort();
        return new NetReader(Take(size));
    }

    internal byte ReadByte() => Take(1)[0];

    internal ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    internal float ReadFloat()
    {
        float value = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        return float.IsFinite(value) ? value : throw new BadMessageException("a number is not finite");
    }

    private ReadOnlySpan<byte> Take(int size)
    {
        if (size > rest.Length)
            throw new BadMessageException("it is cut short");
        ReadOnlySpan<byte> taken = rest[..size];
        rest = rest[size..];
        return taken;
    }
}
