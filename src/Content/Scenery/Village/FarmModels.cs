/*
 * Builds a haystack, a hay cart and a group of casks, the last from Stores.Cask. The cart's bed is
 * modelled level and then tilted as a whole, while its wheels are added afterwards and stay
 * upright. SpokedWheel works lying flat, where five bars across the full width make ten spokes,
 * and turns the result onto its axle last.
 */
namespace Vornhald.Content;

internal static class FarmModels
{
    private static readonly Color Hay = Finish.Stalks(Color.Hex(0xB59F66));

    /// <summary>
    /// The roof starts wider and lower than the top of the stack, which makes the eaves. The pole
    /// is added after Roughened and Mottled, so that they leave it alone.
    /// </summary>
    public static Piece Haystack() => new(
        () => (Shape.Lathe(Hay, 11, (1.55f, -1), (1.6f, 0), (1.85f, 1), (1.8f, 1.75f)).Grounded(1.6f, 0.25f)
            + Shape.Lathe(Hay.Shaded(0.92f), 11, (2.02f, 1.55f), (1.55f, 2.45f), (1.2f, 2.85f))
            + Shape.Lathe(Hay, 11, (1.36f, 2.75f), (0.65f, 3.5f), (0, 3.9f))).Roughened(0.07f).Mottled(0.06f)
            + Shape.Cone(new(0, 3.6f, 0), new(0.08f, 4.6f, 0), 0.06f, 0.04f, Palette.Bark, 4),
        () => Shape.Lathe(Hay.Shaded(0.92f), 6, (1.6f, -1), (2, 1.6f), (1.1f, 3.1f), (0, 3.9f)).WithoutFacing(Vector3.Down),
        Solid.Post(1.75f, 3.5f));

    /// <summary>Two wheels and a load of hay, resting on its shafts, which point along +z.</summary>
    public static Piece Cart()
    {
        Color paint = Finish.Boards(Color.Hex(0x62788A));
        Piece bed = Piece.Of(Solid.Box(1.5f, 0.55f, 2.8f), paint)
            + Piece.Plain(() => Shape.Blob(new(1.9f, 1.4f, 3.1f), Hay, 0.08f, detail: 0).Mottled().Moved(0, 0.7f, 0))
            + Piece.Detail(() => (Shape.Beam(new(0.6f, -0.04f, -1.4f), new(0.45f, -0.04f, 3.6f), 0.09f, 0.1f, Palette.Timber)
                + Shape.Beam(new(0.76f, 0, -1.3f), new(0.9f, 0.95f, -1.3f), 0.06f, 0.06f, Palette.Timber)
                    .Repeated(4, new(0, 0, 0.87f))
                + Shape.Beam(new(0.9f, 0.95f, -1.5f), new(0.9f, 0.95f, 1.5f), 0.07f, 0.07f, Palette.Timber)).Mirrored());
        // The tilt brings the shafts down to the ground: at z = 3.6, 12 degrees lower them by
        // 0.75, from 0.82 to about 0.03. Change the lift, the angle or the shafts' length and the
        // others must follow.
        return bed.Posed(new Vector3(0, 0.82f, 0), Rotations.Euler(12, 0, 0))
            + new Piece(
                () => SpokedWheel(0.78f, Color.Hex(0x8A5A3C)).Moved(0.95f, 0.74f, -0.1f).Mirrored(),
                () => Shape.Polygon(Finish.Oak, Outline.Circle(0.78f, 6).AtX(0)).TwoSided().Moved(0.95f, 0.74f, -0.1f).Mirrored(),
                Solid.Box(2, 1.5f, 1.5f));
    }

    /// <summary>
    /// The closest two stand 0.943 apart, barely more than two bellies of radius 0.47, so any
    /// nearer and they would cut into each other.
    /// </summary>
    public static Piece CiderCasks() =>
        Stores.Cask.At(-0.5f, 0, 0) + Stores.Cask.At(0.48f, 0, 0.15f, 30) + Stores.Cask.At(0, 0, -0.8f, 70);

    /// <summary>About the origin, on an axle along x.</summary>
    public static Shape SpokedWheel(float radius, Color color) =>
        (Shape.Lathe(color, 12, (radius, -0.05f), (radius, 0.05f), (radius - 0.1f, 0.05f), (radius - 0.1f, -0.05f), (radius, -0.05f))
            .Painted(Finish.Iron, face => face.Center.Length() > radius * 0.95f)
            + Shape.Many(5, i => Shape.Box(0.05f, 0.05f, 2 * radius - 0.15f, color).Turned(0, i * 36, 0))
            + Shape.Lathe(Finish.Iron, 6, (0.12f, -0.14f), (0.12f, 0.14f))).Turned(0, 0, 90);
}
