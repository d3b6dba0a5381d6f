/*
 * Builds a length of field wall from a sloping body, a row of coping stones and a pier at either
 * end. One box is the solid for all of it, and a plain box replaces the model from afar. Pier
 * makes only the +x end, and Build mirrors it.
 */
namespace Vornhald.Content;

/// <summary>A field wall along x: it covers a crouching soldier, and a standing one shoots over it.</summary>
internal static class StoneWallModel
{
    public const float Length = 8;

    private const float Height = 1.05f;

    private static readonly Color Weathered = Color.Hex(0x8E887A), Mossy = Color.Hex(0x74785A);

    public static Piece Build() => new Piece(
        () => Body() + Shape.Many(11, Coping).Mottled(0.1f) + Pier().Mirrored(),
        () => Shape.Box(new(-Length / 2, -1, -0.3f), new(Length / 2, Height + 0.15f, 0.3f), Finish.Stone.Shaded(0.74f))
            .WithoutFacing(Vector3.Down),
        Solid.Box(new(-Length / 2, Piece.Buried, -0.3f), new(Length / 2, Height + 0.12f, 0.3f))).OfStone();

    /// <summary>
    /// Shorter than Length by 0.2, so its ends at 3.9 are buried in the piers, which cover 3.4 to
    /// 4.
    /// </summary>
    private static Shape Body() =>
        Shape.Profile(
            new Outline((-0.3f, Piece.Buried), (-0.3f, 0), (-0.25f, Height), (0.25f, Height), (0.3f, 0), (0.3f, Piece.Buried)),
            Length - 0.2f,
            Finish.Stone.Shaded(0.8f))
            .WithoutFacing(Vector3.Down).Grounded(Height);

    /// <summary>
    /// Stone 5 is the middle of the 11. Steps of 0.635 leave thin joints between stones 0.62 wide,
    /// and the last stones reach 3.485, a little way into the piers. Another count needs another
    /// middle and step.
    /// </summary>
    private static Shape Coping(int i) =>
        Shape.Box(0.62f, 0.13f + 0.08f * Noise.Hash(i, 0), 0.62f, Finish.Rough(Blend.Lerp(Weathered, Mossy, Noise.Hash(i, 1))))
            .Tapered(0.92f, 0.8f).Roughened(0.02f, i)
            .Moved((i - 5) * 0.635f, Height + 0.05f, 0);

    private static Shape Pier() =>
        (Shape.Box(new(-0.3f, Piece.Buried, -0.34f), new(0.3f, Height + 0.2f, 0.34f), Finish.Stone.Shaded(0.85f))
            .Grounded(Height, 0.4f)
            + Shape.Lathe(Finish.Rough(Weathered), 4, (0.52f, Height + 0.2f), (0.52f, Height + 0.29f), (0, Height + 0.45f)))
                .Moved(Length / 2 - 0.3f, 0, 0);
}
