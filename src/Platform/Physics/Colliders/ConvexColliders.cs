namespace Vornhald.Platform;

/// <summary>A collider of one piece, which a body can carry. A ray that starts inside it does not hit it.</summary>
public abstract class ConvexCollider : Collider
{
    private protected ConvexCollider()
    {
    }

    public Vector3 Center { get; set => Reshape(ref field, value); }

    internal Piece Piece { get; private set; }

    internal override bool Measure()
    {
        Piece = Shape(Node.PointToWorld(Center), Node.Scale);
        Bounds = Piece.Bounds;
        return true;
    }

    internal override void Gather(in Bounds region, List<Piece> into) => into.Add(Piece);

    internal override void StopRay(ref Cast cast, float enter, float exit)
    {
        if (enter > 0 || Piece.DistanceTo(cast.Ray.Origin, out _) > 0)
            Piece.Stop(ref cast, enter);
    }

    private protected abstract Piece Shape(Vector3 center, Vector3 scale);
}

public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    internal override void StopRay(ref Cast cast, float enter, float exit)
    {
        Quaternion toLocal = Node.Rotation.Inverted;
        Vector3 origin = toLocal * (cast.Ray.Origin - Piece.Center), direction = toLocal * cast.Ray.Direction;
        Vector3 half = Vector3.Abs(Size * Node.Scale) / 2;
        if (!new Course(origin, direction, cast.Distance).Crosses(new Bounds(-half, half), out float at, out _) || at <= 0)
            return;

        // The face that was entered is the last one whose plane the ray reached.
        Vector3 toPlanes = (Vector3.CopySign(half, -direction) - origin) / direction;
        Vector3 miss = Vector3.MinNumber(Vector3.Abs(toPlanes - new Vector3(at)), new Vector3(float.MaxValue));
        Vector3 axis = miss.X <= miss.Y && miss.X <= miss.Z ? Vector3.UnitX : miss.Y <= miss.Z ? Vector3.UnitY : Vector3.UnitZ;
        cast.Stop(this, at, cast.Ray.At(at), Node.Rotation * Vector3.CopySign(axis, -direction));
    }

    private protected override Piece Shape(Vector3 center, Vector3 scale) =>
        Piece.Box(this, center, Node.Rotation, Vector3.Abs(Size * scale) / 2);
}

public sealed class SphereCollider : ConvexCollider
{
    /// <summary>Grows with the smallest of the object's scales, so a stretched tracer is no fatter for it.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override Piece Shape(Vector3 center, Vector3 scale) =>
        Piece.Capsule(this, center, Vector3.Zero, Radius * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z)));
}

/// <summary>A capsule along its object's y axis.</summary>
public sealed class CapsuleCollider : ConvexCollider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override Piece Shape(Vector3 center, Vector3 scale)
    {
        float radius = Radius * MathF.Max(scale.X, scale.Z);
        return Piece.Capsule(this, center, Node.Up * MathF.Max(Height * scale.Y / 2 - radius, 0), radius);
    }
}
