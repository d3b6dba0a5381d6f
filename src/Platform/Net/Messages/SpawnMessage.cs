/*
 * Carries an object's id, template, ownership, position and rotation as a fixed sequence of
 * fields, which Write and Read must keep in the same order.
 */
namespace Vornhald.Platform;

/// <summary>Tells a client to build its copy of an object.</summary>
internal readonly record struct SpawnMessage(uint Id, uint Template, bool IsYours, Vector3 Position, Quaternion Rotation)
{
    public static SpawnMessage Read(NetReader reader)
    {
        // Arguments are evaluated from left to right, so their order here is the order of the
        // bytes.
        var spawn = new SpawnMessage(
            reader.ReadUInt(),
            reader.ReadUInt(),
            reader.ReadBool(),
            new Vector3(reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat()),
            new Quaternion(reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat(), reader.ReadFloat()));
        reader.ExpectEnd();
        // Rounding may shift a rotation's length slightly from 1, but four zeros give 0 and are
        // refused.
        return spawn.Rotation.Length() is > 0.9f and < 1.1f ? spawn : throw new BadMessageException("a rotation is malformed");
    }

    public ReadOnlySpan<byte> Write(NetWriter writer)
    {
        writer.Begin(MessageKind.Spawn);
        writer.WriteUInt(Id);
        writer.WriteUInt(Template);
        writer.WriteBool(IsYours);
        writer.WriteFloats(Position.X, Position.Y, Position.Z, Rotation.X, Rotation.Y, Rotation.Z, Rotation.W);
        return writer.Finish();
    }
}
