namespace Vornhald.Content;

/// <summary>A breastwork that bows out along +z.</summary>
internal static class SandbagModel
{
    private const float Radius = 3.2f, BagAngle = 13.5f, BagHeight = 0.28f, Height = 1.12f;
    private const int Courses = 5;

    private static readonly Color Hessian = Finish.Rough(Color.Hex(0xAC9E7A));

    public static Piece Build() =>
        Piece.Detail(() => Shape.Many(Courses, Course).Grounded(0.8f, 0.25f))
        + Piece.Many(3, i => Stretch().At(0, 0, Radius - 0.05f).At(0, 0, -Radius, (i - 1) * 2 * BagAngle));

    // Seen from near, its slim core only closes the chinks between the bags.
    private static Piece Stretch() => new(
        () => Shape.Box(new(-0.5f, -1, -0.05f), new(0.5f, Height - 0.3f, 0.1f), Hessian.Shaded(0.6f)),
        () => Shape.Box(new(-0.78f, -0.5f, -0.25f), new(0.78f, Height, 0.25f), Hessian.Shaded(0.85f)).WithoutFacing(Vector3.Down),
        Solid.Box(new(-0.78f, -1, -0.25f), new(0.78f, Height, 0.25f)));

    private static Shape Course(int course)
    {
        int bags = 6 - course % 2;
        return Shape.Many(bags, i => Bag(course * 7 + i).Moved(0, Height - (Courses - course - 0.5f) * BagHeight * 0.92f, Radius)
            .Turned(0, (i - (bags - 1) / 2f) * BagAngle, 0)).Moved(0, 0, -Radius);
    }

    private static Shape Bag(int seed)
    {
        Outline full = Outline.Oval(0.52f, BagHeight * 1.2f, 6), seam = full.Scaled(0.7f, 0.45f);
        return Shape.Loft(
            Hessian.Shaded(0.88f + 0.2f * Noise.Hash(seed, 0)), seam.AtX(-0.385f), full.AtX(-0.28f), full.AtX(0.28f),
            seam.AtX(0.385f))
            .Without(face => face.Normal.Y < -0.8f).Shaded((_, point) => 1 + point.Y * 0.8f).Roughened(0.015f, seed).Smooth(80);
    }
}
