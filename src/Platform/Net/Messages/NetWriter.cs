/*
 * Encodes outgoing messages into one buffer that is reused from message to message. Begin empties
 * it and leaves room for the length, the Write methods append through Reserve, and Finish fills in
 * the length and hands out the bytes. NetReader decodes the same formats, so a change here needs
 * its match there.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vornhald.Platform;

/// <summary>Builds one message at a time: payload length, kind, payload. Numbers are little-endian.</summary>
public sealed class NetWriter
{
    internal const int HeaderSize = 4;
    internal const int StringLimit = 32768;

    private readonly Log log;
    private byte[] buffer = new byte[1024];
    private int length;

    internal NetWriter(Log log) => this.log = log;

    /// <summary>One to five bytes: the smaller the number, the fewer.</summary>
    public void WriteUInt(uint value)
    {
        // The first byte is the value itself up to 240, and above that tells how many bytes
        // follow. 500 becomes 242, 4, which NetReader turns back into 240 + 256 * 1 + 4. After 249
        // the high byte comes first, after 250 and 251 the low one.
        if (value <= 240)
            Append([(byte)value]);
        else if (value <= 2287)
            Append([(byte)(241 + (value - 240) / 256), (byte)(value - 240)]);
        else if (value <= 67823)
            Append([249, (byte)((value - 2288) / 256), (byte)(value - 2288)]);
        else if (value <= 0xFFFFFF)
            Append([250, (byte)value, (byte)(value >> 8), (byte)(value >> 16)]);
        else
            Append([251, (byte)value, (byte)(value >> 8), (byte)(value >> 16), (byte)(value >> 24)]);
    }

    /// <summary>
    /// The cast keeps the bits, so a negative number takes five bytes.
    /// </summary>
    public void WriteInt(int value) => WriteUInt((uint)value);

    public void WriteBool(bool value) => Append([value ? (byte)1 : (byte)0]);

    public void WriteString(string? text)
    {
        text ??= "";
        int size = Encoding.UTF8.GetByteCount(text);
        // Checked before anything is appended. The limit counts UTF-8 bytes, not characters, and
        // NetReader refuses the same sizes.
        if (size >= StringLimit)
            throw new ArgumentException($"Serialize(string) too long: {text.Length}");
        WriteUShort(size);
        Encoding.UTF8.GetBytes(text, Reserve(size));
    }

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > ushort.MaxValue)
        {
            log.Error($"[Network] An array of {bytes.Length} bytes is too large for a message.");
            return;
        }

        WriteUShort(bytes.Length);
        Append(bytes);
    }

    internal void WriteFloats(params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            BinaryPrimitives.WriteSingleLittleEndian(Reserve(sizeof(float)), value);
    }

    internal NetWriter Begin(MessageKind kind)
    {
        length = 0;
        WriteUShort(0);
        WriteUShort((ushort)kind);
        return this;
    }

    /// <summary>The whole message, good until the next one is begun.</summary>
    internal ReadOnlySpan<byte> Finish()
    {
        int payload = length - HeaderSize;
        if (payload > ushort.MaxValue)
            throw new InvalidOperationException($"A message of {payload} bytes is too long to send.");
        BinaryPrimitives.WriteUInt16LittleEndian(buffer, (ushort)payload);
        return buffer.AsSpan(0, length);
    }

    private void WriteUShort(int value) => BinaryPrimitives.WriteUInt16LittleEndian(Reserve(sizeof(ushort)), (ushort)value);

    private void Append(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Reserve(bytes.Length));

    private Span<byte> Reserve(int size)
    {
        // With 1020 bytes used and 10 wanted, the buffer grows to 2060. Growth replaces the array,
        // so a span from an earlier call must not be written to afterwards.
        if (length + size > buffer.Length)
            Array.Resize(ref buffer, 2 * (length + size));
        length += size;
        return buffer.AsSpan(length - size, size);
    }
}
