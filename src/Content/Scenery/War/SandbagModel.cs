/*
 * Stacks five courses of lofted bags on an arc and backs them with three straight stretches that
 * carry the solids. Both are placed the same way: pushed out by the radius, turned about the
 * centre, then drawn back, which leaves the middle of the wall near z 0. A change to Radius or
 * BagAngle therefore moves bags and solids alike.
 */
namespace Vornhald.Content;

/// <summary>A breastwork that bows out along +z.</summary>
internal static class SandbagModel
{
    /// <summary>
    /// BagAngle is in degrees: at radius 3.2 it spans about 0.75, a little less than the 0.77
    /// length of a bag, so neighbours touch.
    /// </summary>
    private const float Radius = 3.2f, BagAngle = 13.5f, BagHeight = 0.28f, Height = 1.12f;
    private const int Courses = 5;

    private static readonly Color Hessian = Finish.Rough(Color.Hex(0xAC9E7A));

    /// <summary>
    /// Each stretch covers two bags' angle, so the three stand at -27, 0 and 27 degrees and
    /// together span the courses' 81.
    /// </summary>
    public static Piece Build() =>
        Piece.Detail(() => Shape.Many(Courses, Course).Grounded(0.8f, 0.25f))
        + Piece.Many(3, i => Stretch().At(0, 0, Radius - 0.05f).At(0, 0, -Radius, (i - 1) * 2 * BagAngle));

    // Seen from near, its slim core only closes the chinks between the bags.
    private static Piece Stretch() => new(
        () => Shape.Box(new(-0.5f, -1, -0.05f), new(0.5f, Height - 0.3f, 0.1f), Hessian.Shaded(0.6f)),
        () => Shape.Box(new(-0.78f, -0.5f, -0.25f), new(0.78f, Height, 0.25f), Hessian.Shaded(0.85f)).WithoutFacing(Vector3.Down),
        Solid.Box(new(-0.78f, -1, -0.25f), new(0.78f, Height, 0.25f)));

    // Laid like bricks: every other course starts and ends with half a bag.
    private static Shape Course(int course)
    {
        float[] joints = course % 2 == 0 ? [-3, -2, -1, 0, 1, 2, 3] : [-3, -2.5f, -1.5f, -0.5f, 0.5f, 1.5f, 2.5f, 3];
        // Counted down from the top: course 4 is centred at 0.99 and course 0 at about -0.04, half
        // buried. The factor 0.92 presses the courses together.
        float height = Height - (Courses - course - 0.5f) * BagHeight * 0.92f;
        // No course has more than seven bags, so the seed differs for each bag. Scaling comes
        // first, while the bag still lies along x.
        return Shape.Many(joints.Length - 1, i => Bag(course * 7 + i).Scaled(joints[i + 1] - joints[i], 1, 1)
            .Moved(0, height, Radius).Turned(0, (joints[i] + joints[i + 1]) / 2 * BagAngle, 0)).Moved(0, 0, -Radius);
    }

    private static Shape Bag(int seed)
    {
        Outline full = Outline.Oval(0.52f, BagHeight * 1.2f, 6), seam = full.Scaled(0.7f, 0.45f);
        // The underside is dropped, and shading by height must precede the move, as it reads y
        // from the bag's own middle.
        return Shape.Loft(
            Hessian.Shaded(0.88f + 0.2f * Noise.Hash(seed, 0)), seam.AtX(-0.385f), full.AtX(-0.28f), full.AtX(0.28f),
            seam.AtX(0.385f))
            .Without(face => face.Normal.Y < -0.8f).Shaded((_, point) => 1 + point.Y * 0.8f).Roughened(0.015f, seed).Smooth(80);
    }
}
