using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vornhald.Platform;

/// <summary>A convex part of a collider, in world space: a capsule (which may be a sphere), a box or one triangle.</summary>
internal readonly struct Piece : ISupportMappable
{
    /// <summary>A gap that counts as touching; well above the rounding of coordinates on a large map.</summary>
    private const float Skin = 0.001f;

    private const int MostAdvances = 24;

    private readonly Form form;

    // Relative to the centre: a capsule's end, a box's half size, or a triangle's corners.
    private readonly Vector3 a, b, c;

    private Piece(Form form, Collider collider, Vector3 center, Vector3 a, Vector3 b = default, Vector3 c = default) =>
        (this.form, Collider, Center, this.a, this.b, this.c) = (form, collider, center, a, b, c);

    private enum Form : byte
    {
        Capsule,
        Box,
        Triangle,
    }

    public Collider Collider { get; }

    public Vector3 Center { get; }

    public float Radius { get; private init; }

    /// <summary>Tells the triangles of one collider apart.</summary>
    public int Index { get; private init; }

    /// <summary>The side that a triangle faces.</summary>
    public Vector3 Facing => Vector3.Normalize(Vector3.Cross(b - a, c - a));

    public Bounds Bounds
    {
        get
        {
            if (form == Form.Triangle)
                return Bounds.Around([Center + a, Center + b, Center + c]);

            var box = new Bounds(-Vector3.Abs(a), Vector3.Abs(a));
            return form == Form.Box
                ? box.Transformed(Rotations.Pose(Center, Rotation, Vector3.One))
                : new Bounds(Center + box.Min, Center + box.Max).Grown(Radius);
        }
    }

    private Quaternion Rotation { get; init; }

    public static Piece Capsule(Collider collider, Vector3 center, Vector3 toEnd, float radius) =>
        new(Form.Capsule, collider, center, toEnd) { Radius = radius };

    public static Piece Box(Collider collider, Vector3 center, Quaternion rotation, Vector3 halfSize) =>
        new(Form.Box, collider, center, halfSize) { Rotation = rotation };

    public static Piece Triangle(Collider collider, int index, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 center = (a + b + c) / 3;
        return new Piece(Form.Triangle, collider, center, a - center, b - center, c - center) { Index = index };
    }

    /// <summary>How far a point is from the surface, negative inside, and the way out.</summary>
    public float DistanceTo(Vector3 point, out Vector3 normal)
    {
        point -= Center;
        if (form == Form.Box)
        {
            float gap = Nearest.GapToBox(Rotation.Inverted * point, a, out normal);
            normal = Rotation * normal;
            return gap;
        }

        Vector3 away = point - (form == Form.Capsule ? Nearest.OnSegment(point, -a, a) : Nearest.OnTriangle(point, a, b, c));
        float distance = away.Length();
        normal = !away.IsTiny ? away / distance : form == Form.Capsule ? Vector3.Right : Facing;
        return distance - Radius;
    }

    /// <summary>Shortens the cast to where it first touches. One that touches already stops only if it goes deeper.</summary>
    public void Stop(ref Cast cast, float from = 0)
    {
        // The distance to a convex shape is convex along a line, so a step to where its tangent meets zero never overshoots.
        float travelled = from;
        for (int i = 0; i < MostAdvances && travelled <= cast.Distance; i++)
        {
            Vector3 center = cast.Ray.At(travelled);
            float distance = DistanceTo(center, out Vector3 normal), closing = -Vector3.Dot(normal, cast.Ray.Direction);
            if (closing <= 0)
                return;

            float gap = distance - cast.Radius;
            if (gap < Skin)
            {
                cast.Stop(Collider, travelled, center - normal * distance, normal);
                return;
            }

            travelled += (gap - Skin / 2) / closing;
        }
    }

    /// <summary>The point that lies farthest in a direction, relative to the centre.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        if (form == Form.Box)
            return Rotation * Vector3.CopySign(a, Rotation.Inverted * direction);

        float alongA = Vector3.Dot(a, direction), alongB = Vector3.Dot(b, direction), alongC = Vector3.Dot(c, direction);
        if (form == Form.Capsule)
            return (alongA < 0 ? -a : a) + direction * (Radius / MathF.Max(direction.Length(), 1e-12f));
        return alongA >= alongB && alongA >= alongC ? a : alongB >= alongC ? b : c;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = default;
}
