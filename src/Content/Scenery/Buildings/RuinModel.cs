/*
 * Models a roofless house from separate wall runs, each given as a broken top edge read from left
 * to right. Stump turns one edge into three things: a near look with darker broken faces and
 * scorching, a far look that keeps every second point and the last, and a collider box for each
 * run wider than 0.05, as high as the mean of its two ends. A sheer drop such as (-3.3, 3.4) to
 * (-3.3, 1) therefore gets no box. Build places the runs round the origin and adds hearth, rubble
 * and rafters.
 */
namespace Vornhald.Content;

/// <summary>A shelled house: one gable still stands, and every side has a breach to walk through.</summary>
internal static class RuinModel
{
    /// <summary>
    /// The side walls are placed by this: their centres at 4.27 are 4.5 less half of it, which
    /// keeps them flush with the ends of the front, and they stop at 3.07 because the front's inner
    /// face is at 3.3 - 0.225 = 3.075.
    /// </summary>
    private const float Thickness = 0.45f;

    /// <summary>
    /// Rubble and rafters bring no colliders, so OfStone marks those of the walls and the hearth.
    /// The side walls are turned by 90 degrees, which makes their edges run from +z to -z.
    /// </summary>
    public static Piece Build() => Piece.Join(
        Stump(
            (-4.5f, 4.3f), (-3.9f, 4.3f), (-3.8f, 3.5f), (-3.3f, 3.4f), (-3.3f, 1), (-2.1f, 1), (-2.1f, 2.7f), (-1.6f, 2.6f),
            (-1.5f, 1.9f), (-1, 1.7f)).At(0, 0, 3.3f),
        Stump((1.2f, 0.8f), (2, 1.1f), (2.9f, 1.1f), (3, 1.8f), (3.7f, 2), (3.8f, 2.7f), (4.5f, 2.9f)).At(0, 0, 3.3f),
        Stump((-4.5f, 3.6f), (-3.6f, 3.3f), (-3.5f, 2.4f), (-2.6f, 2.1f), (-2.4f, 1.2f), (-0.6f, 1)).At(0, 0, -3.3f),
        Stump(
            (-3.07f, 4.3f), (-1.2f, 6.1f), (-0.6f, 6.2f), (-0.6f, 7.6f), (0.5f, 7.4f), (0.5f, 5.6f), (1.3f, 5.3f), (1.5f, 4.2f),
            (2.4f, 4.1f), (3.07f, 3.5f)).At(-4.27f, 0, 0, 90),
        Stump((-3.07f, 2.8f), (-2.3f, 2.2f), (-2.1f, 1.3f), (-0.9f, 1)).At(4.27f, 0, 0, 90),
        Furniture.Hearth(4.5f).At(-3.75f, 0, 0, 90),
        Rubble(1).At(-3, 0, -2.1f),
        Rubble(2).At(3.2f, 0, 2.1f),
        Rubble(3).At(3.9f, 0, -3)).OfStone()
        + Piece.Detail(Rafters);

    // A wall along x, given by its broken top edge.
    private static Piece Stump(params (float X, float Y)[] edge) => new(
        () => Masonry(edge).Painted(Finish.Stone.Shaded(0.72f), face => MathF.Abs(face.Normal.Z) < 0.5f)
            .Shaded((_, point) => Scorch(point)),
        () => Masonry([.. edge.Where((_, i) => i % 2 == 0 || i == edge.Length - 1)]).Shaded(0.85f),
        [
            .. edge.Zip(edge[1..]).Where(run => run.Second.X - run.First.X > 0.05f).Select(run => Solid.Box(
                new(run.First.X, Piece.Buried, -Thickness / 2),
                new(run.Second.X, (run.First.Y + run.Second.Y) / 2, Thickness / 2))),
        ]);

    /// <summary>
    /// Closes the edge into an outline by dropping from its first and last points to the buried
    /// depth. The bottom faces are left out because they lie underground.
    /// </summary>
    private static Shape Masonry((float X, float Y)[] edge) =>
        Shape.Extrude(new Outline([(edge[0].X, Piece.Buried), .. edge, (edge[^1].X, Piece.Buried)]), Thickness, Finish.Stone)
            .WithoutFacing(Vector3.Down);

    /// <summary>
    /// Darkening grows with height from 1 to 6 and changes from cell to cell, since the hash takes
    /// whole coordinates. At 3.5 a cell loses 0.225 times its hash. The point is in the wall's own
    /// space, before At.
    /// </summary>
    private static float Scorch(Vector3 point) => 1 - 0.45f * Blend.Fraction(1, 6, point.Y) * Noise.Hash((int)point.X, (int)point.Y);

    // Low and round, so that it is walked over rather than into.
    private static Piece Rubble(int seed) => Piece.Detail(() =>
    {
        // Created inside the model function, so that each modelling repeats the same draws. Adding
        // or reordering draws changes all the stones that follow.
        var random = new RandomSource(seed);
        return Shape.Blob(new(2.8f, 0.8f, 2.4f), Finish.Rough(Palette.Limestone.Shaded(0.68f)), 0.15f, seed)
            .Without(face => face.Center.Y < -0.2f).Mottled(0.1f)
            + Shape.Many(9, i =>
            {
                // Flattened first, so that its length is the distance from the middle. The stone's
                // height then falls with the mound: 0.42 at the centre, 0.42 - 1.2 × 0.26 = 0.11
                // at 1.2 out.
                Vector3 spot = random.InCube().Flat * 1.2f;
                Color stone = Finish.Rough(i % 4 == 0 ? Palette.Brick : Palette.Limestone).Shaded(random.Range(0.8f, 1));
                return Shape.Box(0.5f, 0.24f, 0.3f, stone)
                    .Turned(Rotations.Euler(random.InCube() * new Vector3(25, 180, 25)))
                    .Moved(spot with { Y = 0.42f - spot.Length() * 0.26f });
            });
    });

    /// <summary>
    /// The upper ends lie within the thickness of the walls, whose inner faces are at x = ±4.045,
    /// so no cut end shows. Two of the beams come down to y = 0.
    /// </summary>
    private static Shape Rafters() => Shape.Join(
        Shape.Beam(new(-4.2f, 3.2f, -1.8f), new(-0.9f, 0, -2.6f), 0.2f, 0.22f, Palette.Soot.Shaded(1.6f)),
        Shape.Beam(new(-4.2f, 3.2f, 1.9f), new(-1.6f, 3.05f, 2), 0.2f, 0.22f, Palette.Soot.Shaded(1.8f)),
        Shape.Beam(new(-4.2f, 5.5f, 1), new(-2.2f, 5.1f, 1.1f), 0.18f, 0.2f, Palette.Soot.Shaded(1.6f)),
        Shape.Beam(new(4.1f, 2.5f, 3.1f), new(1.9f, 0, 1.5f), 0.18f, 0.2f, Finish.Oak));
}
