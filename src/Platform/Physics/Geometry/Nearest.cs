/*
 * Measures from a point to a segment, triangle or box for Piece.DistanceTo, which first makes the
 * point relative to the piece's centre and turns it into a box's own axes.
 */
namespace Vornhald.Platform;

/// <summary>The closest that simple shapes come to a point.</summary>
internal static class Nearest
{
    public static Vector3 OnSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 span = to - from;
        // A sphere arrives as a segment from zero to zero, so a tiny span must return before the
        // division.
        return span.IsTiny ? from : Blend.Lerp(from, to, Vector3.Dot(point - from, span) / span.LengthSquared());
    }

    public static Vector3 OnTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 facing = Vector3.Cross(b - a, c - a);
        // A triangle without area has a zero facing and fails these strict tests, so its edges
        // answer and nothing is divided by zero.
        if (IsInside(a, b) && IsInside(b, c) && IsInside(c, a))
            return point - facing * (Vector3.Dot(point - a, facing) / facing.LengthSquared());

        return Closer(Closer(OnSegment(point, a, b), OnSegment(point, b, c)), OnSegment(point, c, a));

        bool IsInside(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(to - from, point - from), facing) > 0;

        Vector3 Closer(Vector3 one, Vector3 other) =>
            Vector3.DistanceSquared(point, one) <= Vector3.DistanceSquared(point, other) ? one : other;
    }

    /// <summary>The distance to a box around the origin, negative inside it.</summary>
    public static float GapToBox(Vector3 point, Vector3 halfSize, out Vector3 normal)
    {
        Vector3 beyond = Vector3.Abs(point) - halfSize, outside = Vector3.Max(beyond, Vector3.Zero);
        if (!outside.IsTiny)
        {
            normal = Vector3.CopySign(Vector3.Normalize(outside), point);
            return outside.Length();
        }

        // Inside, the largest component belongs to the nearest face: half size 1 and point (0.5,
        // 0, -0.9) give -0.1 and normal (0, 0, -1).
        float gap = MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z));
        normal = Vector3.CopySign(gap == beyond.X ? Vector3.UnitX : gap == beyond.Y ? Vector3.UnitY : Vector3.UnitZ, point);
        return gap;
    }
}
