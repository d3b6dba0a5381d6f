/*
 * Builds the lorry upright and whole from cab, bed and chassis, scorches it, and only then tilts
 * it. Burnt reads positions along the lorry's own axes, so it has to run before the pose. The
 * loose wheel is added last and so is neither scorched nor tilted with the rest. Wheel makes both
 * the fitted wheels and this one.
 */
namespace Vornhald.Content;

/// <summary>A burnt-out army lorry, facing +z and slumped where a front wheel has come off.</summary>
internal static class LorryModel
{
    private static readonly Color Paint = Finish.Rough(Color.Hex(0x626A5A));
    private static readonly Color Glass = Color.Hex(0x1E2326);

    /// <summary>
    /// The pitch dips the front and the roll lowers the +x side, so the corner without a wheel,
    /// near x 0.9 and z 2.55, sinks by about 0.35. The loose wheel's 84 degrees lay it nearly flat,
    /// as Wheel leaves the axle along x.
    /// </summary>
    public static Piece Build() =>
        (Cab() + Bed() + Chassis()).Restyled(Burnt).Posed(new Vector3(0, -0.12f, 0), Rotations.Euler(3.5f, 0, -5))
        + Piece.Detail(() => Wheel().Turned(0, 0, 84).Moved(2, 0.14f, 2.9f));

    /// <summary>
    /// The panes float just off the body to stay visible: the side glass is at x 0.985 against a
    /// body face at 0.975, and the windscreen follows the slope about 0.02 in front. Move the body
    /// outline and the panes must move too. Two solids step down from 2.35 at the cab to 1.6 over
    /// the bonnet.
    /// </summary>
    private static Piece Cab() => new(
        () => Shape.Join(
            Shape.Profile(
                new Outline((0.5f, 0.85f), (0.5f, 2.35f), (1.65f, 2.35f), (1.9f, 1.7f), (1.9f, 0.85f)), 1.95f, Paint, 0.07f),
            Shape.Box(1.25f, 0.8f, 1.4f, Paint, 0.1f).Tapered(0.85f, 1).Moved(0, 1.25f, 2.55f),
            Wall.Panel(new(-0.42f, 0.95f, 0.84f, 0.58f), 3.26f, Finish.Boards(Glass.Shaded(1.5f))),
            Shape.Box(2, 0.14f, 0.1f, Finish.Iron).Moved(0, 0.72f, 3.4f),
            Shape.Join(
                Shape.Polygon(
                    Glass, new(0.05f, 1.8f, 1.88f), new(0.82f, 1.8f, 1.88f), new(0.82f, 2.24f, 1.71f), new(0.05f, 2.24f, 1.71f)),
                Shape.Polygon(Glass, new Outline((0.8f, 1.7f), (0.8f, 2.2f), (1.56f, 2.2f), (1.74f, 1.7f)).AtX(0.985f)),
                Shape.Profile(
                    new Outline(
                        (1.2f, 0.72f), (1.85f, 0.78f), (2.2f, 1.2f), (2.9f, 1.2f), (3.25f, 0.85f), (2.87f, 1.12f), (2.24f, 1.12f),
                        (1.9f, 0.7f)),
                    0.5f,
                    Paint.Shaded(0.85f)).Moved(0.85f, 0, 0),
                Shape.Cone(new(0.75f, 1.36f, 2.85f), new(0.75f, 1.36f, 3.05f), 0.07f, 0.13f, Paint, 6)
                    .Painted(Palette.Plaster, face => face.Normal.Z > 0.9f)).Mirrored()),
        () => Shape.Profile(
            new Outline((0.5f, 0.6f), (0.5f, 2.35f), (1.7f, 2.35f), (1.9f, 1.65f), (3.25f, 1.6f), (3.25f, 0.6f)), 1.8f, Paint),
        Solid.Box(new(-1, 0, 0.5f), new(1, 2.35f, 1.85f)),
        Solid.Box(new(-1, 0, 1.85f), new(1, 1.6f, 3.3f)));

    private static Piece Bed()
    {
        // The canvas and the bare hoops behind it share this outline, so they line up. The
        // canvas's rear edge starts at z -1.2 and each point shifts by a hash of its index, which
        // makes it ragged. The rear face is painted darker, and the hoops stand at z -2.3 and
        // -3.1.
        var tilt = new Outline((-1.1f, 1.6f), (-1.1f, 2.5f), (-0.75f, 2.85f), (0.75f, 2.85f), (1.1f, 2.5f), (1.1f, 1.6f));
        return Piece.Block(new(-1.12f, 0.95f, -3.2f), new(1.12f, 1.65f, 0.35f), Finish.Boards(Paint))
            + Piece.Plain(
                () => Shape.Loft(
                    Finish.Rough(Palette.Canvas.Shaded(0.85f)),
                    tilt.AtZ(0.33f),
                    [.. tilt.AtZ(-1.2f).Select((point, i) => point - Vector3.Forward * Noise.Hash(i, 4) * 0.8f)])
                    .Painted(Finish.Rough(Palette.Canvas.Shaded(0.58f)), face => face.Normal.Z < -0.5f),
                Solid.Box(new(-1.1f, 1.65f, -1.4f), new(1.1f, 2.8f, 0.35f)))
            + Piece.Detail(() => Shape.Sweep(Outline.Circle(0.035f, 4), Finish.Iron, tilt.AtZ(-2.3f)).Repeated(2, new(0, 0, -0.8f)));
    }

    /// <summary>
    /// Only the rear wheels are mirrored; the front has one at -x, which leaves the +x corner empty
    /// for the slump in Build.
    /// </summary>
    private static Piece Chassis() => new(
        () => Shape.Box(1.1f, 0.35f, 6.3f, Finish.Iron).Moved(0, 0.75f, 0.1f)
            + Wheel().Scaled(1.5f, 1, 1).Moved(0.9f, 0.5f, -1.9f).Mirrored() + Wheel().Moved(-0.9f, 0.5f, 2.55f),
        () => Shape.Box(2.1f, 1, 1, Palette.Soot).Moved(0, 0.45f, -1.9f),
        Solid.Box(new(-1.1f, 0, -3), new(1.1f, 0.95f, 0.5f)));

    /// <summary>
    /// The band faces have four corners and the end discs ten, so the test for more than four
    /// paints the discs alone.
    /// </summary>
    private static Shape Wheel() =>
        Shape.Lathe(
            Palette.Soot.Shaded(1.7f), 10, (0.27f, -0.1f), (0.44f, -0.15f), (0.52f, -0.08f), (0.52f, 0.08f), (0.44f, 0.15f),
            (0.27f, 0.1f))
            .Painted(Paint.Shaded(0.8f), face => face.Corners.Length > 4).Turned(0, 0, 90);

    // The fire began in the engine.
    private static Shape Burnt(Shape shape) => shape.WithCorners((_, corner) =>
    {
        Vector3 point = corner.Position;
        // Heat grows from 0 at z 0.5 to 1 at z 3.2, times a hash: halfway, at z 1.85, the hash
        // counts for half. The hash takes x and y in cells of a third, so corners that meet at one
        // point get the same heat and no seam opens between faces. Alpha is kept from the old
        // colour.
        float heat = Blend.Fraction(0.5f, 3.2f, point.Z) * Noise.Hash((int)(point.X * 3), (int)(point.Y * 3));
        return corner with { Color = Blend.Lerp(corner.Color, Palette.Rust.Shaded(0.7f), heat).WithAlpha(corner.Color.A) };
    });
}
