/*
 * Builds a gabled roof from one half, the slope towards +z with the gable at +x, and a copy of it
 * turned by 180 degrees. Slope, gable and their colliders all derive from Width, Depth, Rise and
 * Eave, so they stay in line when a size changes. The near look adds wooden undersides, a darker
 * inner gable and a ridge cap, which the far look omits. Chimney is separate, and callers place it
 * themselves.
 */
namespace Vornhald.Content;

/// <summary>A pitched roof whose ridge runs along x, over walls of that width and depth whose tops are at y = 0.</summary>
internal sealed record Roof(float Width, float Depth, float Rise)
{
    public Color Covering { get; init; } = Finish.Slate;

    public Color Gable { get; init; } = Finish.Stone;

    public Color Ridge { get; init; } = Palette.Brick.Shaded(0.9f);

    public float Overhang { get; init; } = 0.35f;

    public float Thickness { get; init; } = 0.18f;

    /// <summary>
    /// Carries the line of the slope on past the wall, so the overhang also lowers the eave. With a
    /// rise of 3.9, a depth of 6.6 and an overhang of 0.45 it lies at z = 3.75 and y = -0.53.
    /// </summary>
    private Vector3 Eave => new(0, -Overhang * Rise / (Depth / 2), Depth / 2 + Overhang);

    /// <summary>A stack with two pots, standing on the origin.</summary>
    public static Piece Chimney(float height, Color color) =>
        Piece.Of(Solid.Box(0.7f, height, 1.2f), color)
        + Piece.Detail(() => Shape.Box(0.86f, 0.14f, 1.36f, Finish.DressedStone).Moved(0, height, 0)
            + Shape.Lathe(Palette.Brick, 6, (0.17f, 0), (0.13f, 0.5f)).Painted(Palette.Soot, face => face.Normal.Y > 0.9f)
                .Moved(0, height, -0.3f).Repeated(2, new(0, 0, 0.6f)));

    public Piece Build()
    {
        Solid slope = Solid.Beam(Eave, new Vector3(0, Rise, 0), Width + Overhang, Thickness);
        // A box half as deep as the house, its outer face flush with the gable. Its top corners
        // lie just above the slope line, at 0.55 of the rise against 0.5, and so meet the slope's
        // collider.
        Solid gable = Solid.Box(0.3f, Rise * 0.55f, Depth * 0.5f).Posed(new Vector3(Width / 2 - 0.15f, 0, 0), Quaternion.Identity);
        var half = new Piece(
            () => Slope() + GableEnd() + Finish.Sheltered(GableEnd().InsideOut().Moved(-0.2f, 0, 0).Shaded(0.7f)),
            () => Slope().Without(IsUnderside) + GableEnd(),
            slope,
            gable);
        // The cap is symmetrical and spans the whole ridge, so it is added once, outside the
        // halves.
        return half + half.At(0, 0, 0, 180) + Piece.Detail(Cap);
    }

    /// <summary>
    /// Used both to paint the boards and to drop the same faces from the far look.
    /// </summary>
    private static bool IsUnderside(Face face) => face.Normal.Y < -0.1f;

    private Shape Slope()
    {
        // Depth and height, starting from the underside at the ridge. The face at z = 0 is removed
        // below because the other half covers it.
        var section = new Outline((0, Rise), (Eave.Z, Eave.Y), (Eave.Z, Eave.Y + Thickness), (0, Rise + Thickness * 1.3f));
        return Shape.Profile(section, Width + 2 * Overhang, Covering)
            .WithoutFacing(-Vector3.Forward)
            .Painted(Finish.Boards(Finish.Oak), IsUnderside)
            .Shaded((face, point) => face.Normal.Y < 0.1f ? 0.8f : 0.9f + 0.16f * point.Y / Rise);
    }

    private Shape GableEnd() =>
        Shape.Polygon(Gable.Shaded(0.9f), new Outline((-Depth / 2, 0), (0, Rise), (Depth / 2, 0)).AtX(Width / 2));

    /// <summary>
    /// Sits on the ridge's outer edge, the same Rise + Thickness × 1.3 as in Slope, and sticks out
    /// 0.03 beyond the covering at either end.
    /// </summary>
    private Shape Cap() =>
        Shape.Profile(new Outline((-0.22f, -0.16f), (0, 0.1f), (0.22f, -0.16f)), Width + 2 * Overhang + 0.06f, Ridge)
            .Moved(0, Rise + Thickness * 1.3f, 0);
}
