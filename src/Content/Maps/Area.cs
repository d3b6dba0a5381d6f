/*
 * Describes patches of ground as a bounding rectangle and a signed distance function. Disc, Box
 * and Path make them, and Grown wraps an existing one. Yaw is in degrees, 0 facing +z and 90
 * facing +x.
 */
namespace Vornhald.Content;

/// <summary>A patch of ground, seen from above: its points are (x, z).</summary>
/// <param name="DistanceTo">How far outside a point is; 0 or less when it is inside.</param>
internal sealed record Area(Rect Bounds, Func<Vector2, float> DistanceTo)
{
    public static Area Disc(float x, float z, float radius) =>
        new(new Rect(x - radius, z - radius, 2 * radius, 2 * radius), point => Vector2.Distance(point, new Vector2(x, z)) - radius);

    public static Area Box(float x, float z, float width, float depth, float yaw = 0)
    {
        Vector2 center = new(x, z), half = new Vector2(width, depth) / 2, forward = Heading(yaw), right = Heading(yaw + 90);
        // Half the size of the upright rectangle around the turned box: 10 by 4 at yaw 90 reaches
        // (2, 5).
        Vector2 reach = Vector2.Abs(right) * half.X + Vector2.Abs(forward) * half.Y;
        return new Area(Rect.Between(center - reach, center + reach), point =>
        {
            Vector2 offset = point - center;
            Vector2 beyond = Vector2.Abs(new Vector2(Vector2.Dot(offset, right), Vector2.Dot(offset, forward))) - half;
            // Outside, the distance to the nearest edge or corner; inside, minus the distance to
            // the nearest side. For 10 by 4 at yaw 0, offset (8, 3) gives about 3.16 and (4, 0)
            // gives -1.
            return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
        });
    }

    public static Area Path(float width, params Vector2[] points)
    {
        var half = new Vector2(width / 2);
        return new Area(Rect.Between(points.Aggregate(Vector2.Min) - half, points.Aggregate(Vector2.Max) + half), point =>
        {
            float nearest = float.MaxValue;
            for (int i = 1; i < points.Length; i++)
            {
                Vector2 leg = points[i] - points[i - 1], offset = point - points[i - 1];
                // Clamping keeps the nearest spot on the leg, which rounds the path's ends.
                // Neighbouring points must differ, as their squared distance divides here.
                float along = Blend.Clamp01(Vector2.Dot(offset, leg) / leg.LengthSquared());
                nearest = MathF.Min(nearest, Vector2.Distance(offset, leg * along));
            }

            return nearest - width / 2;
        });
    }

    /// <summary>Where something with that yaw faces.</summary>
    public static Vector2 Heading(float yaw) => new(MathF.Sin(float.DegreesToRadians(yaw)), MathF.Cos(float.DegreesToRadians(yaw)));

    /// <summary>
    /// Undoes Heading, within -180 to 180: yaw 270 comes back as -90.
    /// </summary>
    public static float YawOf(Vector2 heading) => float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));

    public Area Grown(float margin) =>
        new(Rect.Between(Bounds.Min - new Vector2(margin), Bounds.Max + new Vector2(margin)), point => DistanceTo(point) - margin);
}
