/*
 * Builds a fence of four posts and three rails, with a thin solid beam for each rail and none for
 * the posts. PostX and RailHeight place the near model, and RailHeight also places the solids, so
 * that what stops a shot stays close to what is seen.
 */
namespace Vornhald.Content;

/// <summary>Posts and rails along x. Bullets pass between the rails.</summary>
internal static class FenceModel
{
    public const float Length = 7.5f;

    private const float End = Length / 2;

    private static readonly Color Weathered = Finish.Rough(Color.Hex(0x86765E));

    public static Piece Build() => new(
        () => (Shape.Many(4, Post) + Shape.Many(9, Rail)).Mottled(0.1f),
        () => (Wall.Panel(new(-End, 0.55f, Length, 0.14f), 0, Weathered).Repeated(2, new(0, 0.4f, 0))
            + Wall.Panel(new(-End, -0.6f, 0.16f, 1.85f), 0, Weathered).Repeated(4, new(Length / 3, 0, 0))).TwoSided(),
        [.. Enumerable.Range(0, 3).Select(RailHeight).Select(y => Solid.Beam(new(-End, y, 0), new(End, y, 0), 0.2f, 0.13f))]);

    /// <summary>
    /// Posts stand at -3.65, -1.22, 1.22 and 3.65, which keeps the outer two within Length.
    /// Dividing by 3f avoids whole-number division.
    /// </summary>
    private static float PostX(int post) => (Length - 0.2f) * (post / 3f - 0.5f);

    private static float RailHeight(int rail) => 0.3f + rail * 0.36f;

    private static Shape Post(int i) =>
        Shape.Cone(
            new(PostX(i), -0.8f, 0), new(PostX(i) + Noise.Hash(i, 1) * 0.12f - 0.06f, 1.2f + Noise.Hash(i, 2) * 0.15f, 0), 0.1f,
            0.08f, Weathered.Shaded(0.85f), 5);

    /// <summary>
    /// Nine pieces are three rails over three bays: i = 5 is rail 1, bay 2. Ends pass their post by
    /// 0.1, and neighbouring bays differ by 0.02 in z, so the overlaps do not share a plane.
    /// </summary>
    private static Shape Rail(int i)
    {
        (int rail, int bay) = Math.DivRem(i, 3);
        return Shape.Beam(Nail(bay, -0.1f), Nail(bay + 1, 0.1f), 0.05f, 0.13f, Weathered);

        Vector3 Nail(int post, float beyond) =>
            new(PostX(post) + beyond, RailHeight(rail) + Noise.Hash(post, i) * 0.08f - 0.04f, 0.09f + bay % 2 * 0.02f);
    }
}
