namespace Vornhald.Platform;

/// <summary>
/// How far animation takes an object from the local pose in which it was built: moved in its parent's space, and turned
/// about its own axes.
/// </summary>
public readonly record struct Offset(Vector3 Position, Quaternion Rotation)
{
    public static Offset None => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>With left and right exchanged.</summary>
    internal Offset Mirrored => new(Position with { X = -Position.X }, Rotation with { Y = -Rotation.Y, Z = -Rotation.Z });

    internal static Offset Lerp(in Offset from, in Offset to, float factor)
    {
        Vector4 start = from.Rotation.AsVector4(), end = to.Rotation.AsVector4();
        Vector4 rotation = Vector4.Lerp(start, Vector4.Dot(start, end) < 0 ? -end : end, factor);
        return new Offset(from.Position + (to.Position - from.Position) * factor, Vector4.Normalize(rotation).AsQuaternion());
    }

    internal Offset Plus(in Offset more) => new(Position + more.Position, Rotation * more.Rotation);
}
