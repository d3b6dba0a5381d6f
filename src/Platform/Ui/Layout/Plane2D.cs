/*
 * Turns scene objects' transforms into flat matrices, and finds and compares the upright
 * rectangles around posed areas.
 */
namespace Vornhald.Platform;

/// <summary>Geometry in the plane of a canvas.</summary>
internal static class Plane2D
{
    public static Matrix3x2 PoseOf(SceneObject node)
    {
        Vector2 scale = node.LocalScale.XY, x = Vector2.UnitX, y = Vector2.UnitY;
        if (!node.LocalRotation.IsIdentity)
            (x, y) = ((node.LocalRotation * Vector3.Right).XY, (node.LocalRotation * Vector3.Up).XY);
        return Matrix3x2.Create(x * scale.X, y * scale.Y, node.LocalPosition.XY);
    }

    /// <summary>
    /// Both sides add to the reach along each axis, so a unit square turned by 45 degrees reaches
    /// 0.71 each way from its centre.
    /// </summary>
    public static Rect Around(Rect area, in Matrix3x2 pose)
    {
        Vector2 center = Vector2.Transform(area.Center, pose);
        Vector2 reach = (Vector2.Abs(pose.X) * area.Width + Vector2.Abs(pose.Y) * area.Height) / 2;
        return Rect.Between(center - reach, center + reach);
    }

    public static bool Overlap(Rect a, Rect b) => a.X <= b.Max.X && b.X <= a.Max.X && a.Y <= b.Max.Y && b.Y <= a.Max.Y;
}
