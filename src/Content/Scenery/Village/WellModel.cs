/*
 * Builds a village well from a stone shaft, two oak posts, a gabled roof and a windlass. Build
 * joins the pieces; Shaft and Windlass are handed over as functions that make the shapes. The
 * shaft has a plainer six-sided lathe beside its detailed shape, and a box as its solid.
 */
namespace Vornhald.Content;

internal static class WellModel
{
    public static Piece Build()
    {
        // Stands at +x only; the half turn in the Join gives its twin at -x. Its top at 2.3 runs
        // 0.05 into the roof, which is set at 2.25.
        Piece post = Piece.Block(new(0.78f, 0.8f, -0.07f), new(0.92f, 2.3f, 0.07f), Finish.Oak);
        return Piece.Join(
            new Piece(Shaft, () => Shape.Lathe(Finish.Stone, 6, (1.05f, -1), (1.05f, 0.95f)), Solid.Box(1.75f, 0.95f, 1.75f))
                .OfStone(),
            post + post.At(0, 0, 0, 180),
            new Roof(1.85f, 1.5f, Rise: 0.7f) { Gable = Finish.Wood, Overhang = 0.2f, Thickness = 0.08f }.Build().At(0, 2.25f, 0),
            Piece.Detail(Windlass));
    }

    /// <summary>
    /// The profile climbs the outside, crosses the rim and drops inside to 0.35. Paint goes by face
    /// centre: the lip starts at 0.8 and passes 0.79, while the outer wall, centred at 0.4, stays
    /// rough stone. The dark colour needs an upward face below 0.5, which leaves out the rim at
    /// 0.95.
    /// </summary>
    private static Shape Shaft() =>
        Shape.Lathe(Finish.Stone, 10, (1, -1.5f), (1, 0), (1, 0.8f), (1.08f, 0.8f), (1.08f, 0.95f), (0.72f, 0.95f), (0.72f, 0.35f))
            .Painted(Finish.DressedStone, face => face.Center.Y > 0.79f)
            .Painted(Color.Hex(0x1D2A2E), face => face.Normal.Y > 0.9f && face.Center.Y < 0.5f)
            .Grounded(0.8f);

    private static Shape Windlass() => Shape.Join(
        Shape.Cylinder(new(-0.8f, 1.75f, 0), new(0.8f, 1.75f, 0), 0.09f, Palette.Timber, 6),
        Shape.Cylinder(new(-0.2f, 1.75f, 0), new(0.2f, 1.75f, 0), 0.125f, Palette.Canvas, 6),
        Shape.Sweep(
            Outline.Circle(0.025f, 4), Finish.Iron, new(0.9f, 1.75f, 0), new(1.08f, 1.75f, 0), new(1.08f, 1.45f, 0.1f),
            new(1.3f, 1.45f, 0.1f)),
        Shape.Cylinder(new(0, 1.7f, 0.1f), new(0, 1.3f, 0.1f), 0.015f, Palette.Canvas, 4),
        Shape.Lathe(Finish.Wood, 7, (0.13f, 1.02f), (0.18f, 1.32f)).Moved(0, 0, 0.1f));
}
