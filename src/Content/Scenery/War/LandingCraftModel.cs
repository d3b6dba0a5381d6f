/*
 * Puts together a hull whose hold is open at the bow: two side walls, a boarded deck, a solid
 * stern block with a small box on top, and a ramp down to the sand. All of them take their places
 * from the shared constants, so a changed constant moves the shapes and solids together. Fittings
 * and the ramp's cleats and cables are details without solids.
 */
namespace Vornhald.Content;

/// <summary>Beached, with its ramp down along +z. Soldiers can walk aboard.</summary>
internal static class LandingCraftModel
{
    /// <summary>
    /// Beam is half the width, as the walls stand at plus and minus Beam. Deck and Gunwale are
    /// heights; Bow, Bulkhead and Stern lie along z, with the hold between Bulkhead and Bow.
    /// </summary>
    private const float Deck = 0.55f, Gunwale = 2.1f, Beam = 1.7f, Bow = 4, Bulkhead = -3.2f, Stern = -5.6f;

    private static readonly Color Grey = Finish.Rough(Color.Hex(0x7E888B));

    /// <summary>
    /// The deck block is boarded all over, then its sides and underside are painted grey, since
    /// only the top has a normal above 0.5. The stern's simpler shape is raised by Gunwale + 1 and
    /// lowered by 1, so it spans -1 to Gunwale like its solid.
    /// </summary>
    public static Piece Build() => Piece.Join(
        Side(1) + Side(-1),
        Piece.Block(new(-Beam, -1, Bulkhead), new(Beam, Deck, Bow), Finish.Boards(Color.Hex(0x625E52)))
            .Restyled(deck => deck.Painted(Grey.Shaded(0.6f), face => face.Normal.Y < 0.5f)),
        new Piece(
            () => Shape.Loft(Grey, Afterdeck(0.85f).AtY(-1), Afterdeck(1).AtY(0.5f), Afterdeck(1).AtY(Gunwale)).Grounded(1.2f, 0.4f),
            () => Shape.Raise(Afterdeck(1), Gunwale + 1, Grey.Shaded(0.9f)).Moved(0, -1, 0),
            Solid.Box(new(-Beam, -1, Stern), new(Beam, Gunwale, Bulkhead))),
        Piece.Of(Solid.Box(1.1f, 0.85f, 1.1f), Grey.Shaded(0.9f)).At(0.85f, Gunwale, -3.9f),
        Ramp(),
        Piece.Detail(Fittings));

    /// <summary>
    /// The points are x and z. Girth narrows x alone, which draws in the hull towards its bottom.
    /// The forward corners reach Beam + 0.1, level with the outer face of the 0.2 thick walls.
    /// </summary>
    private static Outline Afterdeck(float girth) =>
        new Outline((-Beam - 0.1f, Bulkhead), (-Beam + 0.3f, Stern), (Beam - 0.3f, Stern), (Beam + 0.1f, Bulkhead)).Scaled(girth, 1);

    private static Piece Side(int side)
    {
        // Here the points are z and y. The outline steps up by 0.45 towards the bow, while the
        // solid is a plain box that ends at Gunwale.
        var plating = new Outline(
            (Bulkhead, -1), (Bulkhead, Gunwale), (2, Gunwale), (3, Gunwale + 0.45f), (Bow + 0.6f, Gunwale + 0.45f), (Bow, 0.3f),
            (Bow - 0.8f, -1));
        return Piece.Plain(
            () => Shape.Profile(plating, 0.2f, Grey).Grounded(Gunwale, 0.35f),
            Solid.Box(new(-0.1f, -1, Bulkhead), new(0.1f, Gunwale, Bow + 0.2f)))
            .At(side * Beam, 0, 0);
    }

    private static Piece Ramp()
    {
        // The hinge sits 0.08 under the deck because the ramp is 0.16 thick: half of that brings
        // its top back to about 0.55, level with Deck, so there is no step. The lip ends below the
        // ground for the same reason.
        Vector3 hinge = new(0, Deck - 0.08f, Bow), lip = new(0, -0.25f, Bow + 2.9f);
        return Piece.Of(Solid.Beam(hinge, lip, 2 * Beam - 0.2f, 0.16f), Grey.Shaded(0.85f))
            + Piece.Detail(() => Shape.Many(6, Cleat) + Cable().Mirrored());

        // Six cleats at sevenths of the length run from 0.07 to 0.79, which leaves the lowest
        // fifth bare. Raised by 0.1, they stand about 0.045 proud of the ramp.
        Shape Cleat(int i) =>
            Shape.Box(2.9f, 0.05f, 0.08f, Finish.Iron).Moved(Vector3.Lerp(hinge, lip, (i + 0.5f) / 7)).Moved(0, 0.1f, 0);

        Shape Cable() => Shape.Cylinder(new(Beam, Gunwale + 0.35f, Bow + 0.5f), lip with { X = Beam - 0.15f }, 0.02f, Finish.Iron, 3);
    }

    /// <summary>
    /// The inner Join holds what both sides share, built at +x and mirrored; the slit, tub and mast
    /// after it stand once. The lifebuoy's colour test is true where x and z have the same sign,
    /// which gives two opposite quarters, and it must run before the ring is turned upright. The
    /// slit at z -3.33 lies 0.02 in front of the box on the stern.
    /// </summary>
    private static Shape Fittings() => Shape.Join(
        Shape.Join(
            Shape.Box(0.1f, Gunwale - Deck, 0.1f, Grey.Shaded(0.75f)).Moved(Beam - 0.14f, (Gunwale + Deck) / 2, -2.4f)
                .Repeated(6, new(0, 0, 1.15f)),
            Shape.Box(0.36f, 0.08f, 5.3f, Grey.Shaded(1.1f)).Moved(Beam, Gunwale, -0.6f),
            Shape.Box(0.1f, 0.14f, 7.3f, Finish.Iron).Moved(Beam + 0.12f, 1.05f, 0.45f),
            Star().Turned(0, 90, 0).Moved(Beam + 0.12f, 1.75f, 3.2f),
            Shape.Lathe(Color.Hex(0xD8D2C2), 8, (0.36f, 0), (0.29f, 0.1f), (0.2f, 0), (0.36f, 0))
                .Painted(Color.Hex(0xA8483A), face => face.Center.X * face.Center.Z > 0.02f)
                .Turned(0, 0, -90).Moved(Beam + 0.11f, 1.6f, -2.3f)).Mirrored(),
        Wall.Panel(new(0.45f, Gunwale + 0.55f, 0.8f, 0.14f), -3.33f, Palette.Soot),
        Shape.Lathe(Grey.Shaded(0.85f), 8, (0.5f, 0), (0.5f, 0.4f), (0.42f, 0.4f), (0.42f, 0.05f)).Moved(-0.8f, Gunwale, -4.4f),
        Shape.Cylinder(new(0, Gunwale, -5.4f), new(0, 4, -5.7f), 0.03f, Finish.Iron, 4));

    /// <summary>
    /// Ten points 36 degrees apart, with radius 0.5 on even ones and 0.2 on odd ones, make five
    /// tips.
    /// </summary>
    private static Shape Star() => Shape.Polygon(
        Color.Hex(0xE2E0D6),
        [.. Enumerable.Range(0, 10).Select(i => Rotations.Euler(0, 0, i * 36) * Vector3.Up * (i % 2 == 0 ? 0.5f : 0.2f))]);
}
