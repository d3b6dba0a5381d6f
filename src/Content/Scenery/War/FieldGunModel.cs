/*
 * Assembles the gun from mirrored shield plates and trails, a raised barrel, and a carriage with
 * wheels and axle. Shield and Trail take a side of 1 or -1, which flips x and the sideways angles.
 * The shield plates and one box round the wheels are the solids; the barrel and trails pass none.
 */
namespace Vornhald.Content;

/// <summary>An abandoned gun behind its shield, aimed along +z.</summary>
internal static class FieldGunModel
{
    private static readonly Color Paint = Finish.Rough(Color.Hex(0x8A7F58));

    /// <summary>
    /// The barrel is modelled level around its pivot, then posed at height 1.12 with a pitch of -6
    /// degrees, which lifts the muzzle, 3.42 ahead, to about 1.48. The wheel is moved out to x 1
    /// before it is mirrored, which yields the pair.
    /// </summary>
    public static Piece Build() => Piece.Join(
        Shield(-1) + Shield(1),
        Trail(-1) + Trail(1),
        Barrel().Posed(new Vector3(0, 1.12f, 0), Rotations.Euler(-6, 0, 0)),
        new Piece(
            () => FarmModels.SpokedWheel(0.58f, Paint.Shaded(0.8f)).Scaled(1.6f, 1, 1).Moved(1, 0.55f, -0.1f).Mirrored()
                + Shape.Box(1.9f, 0.16f, 0.16f, Finish.Iron).Moved(0, 0.55f, -0.1f)
                + Shape.Box(0.4f, 0.5f, 0.5f, Paint.Shaded(0.8f)).Moved(0, 0.8f, -0.1f),
            () => Shape.Cylinder(new(0.9f, 0.55f, -0.1f), new(1.1f, 0.55f, -0.1f), 0.58f, Finish.Iron, 5).Mirrored(),
            Solid.Box(2.2f, 1.1f, 1)));

    /// <summary>
    /// The tilt leans the top edge back, and the yaw, signed by side, sweeps the outer edge back as
    /// well.
    /// </summary>
    private static Piece Shield(int side) =>
        Piece.Of(
            new Solid(new Vector3(side * 0.48f, 1.02f, 0.3f), new Vector3(0.88f, 1.15f, 0.05f), Rotations.Euler(-18, side * 18, 0)),
            Paint);

    private static Piece Trail(int side)
    {
        Vector3 end = new(side * 1.2f, 0.05f, -3);
        return Piece.Detail(() =>
            Shape.Cylinder(new(side * 0.25f, 0.55f, -0.2f), end, 0.08f, Paint, 5)
                + Shape.Box(0.45f, 0.5f, 0.05f, Finish.Iron).Turned(-25, side * -20, 0).Moved(end));
    }

    /// <summary>
    /// The lathe stands along y until it is turned to lie along z. The soot test must come before
    /// that turn, while the muzzle's end face still points up.
    /// </summary>
    private static Piece Barrel() => new(
        () => Shape.Lathe(Paint, 7, (0.11f, -0.5f), (0.1f, 1.1f), (0.07f, 1.15f), (0.055f, 3.1f), (0.11f, 3.13f), (0.11f, 3.42f))
            .Painted(Palette.Soot, face => face.Normal.Y > 0.99f).Turned(90, 0, 0)
            + Shape.Box(0.3f, 0.3f, 0.45f, Finish.Iron).Moved(0, 0, -0.7f)
            + Shape.Box(0.22f, 0.16f, 1.7f, Paint.Shaded(0.85f)).Moved(0, -0.17f, 0.3f),
        () => Shape.Cone(new(0, 0, -0.8f), new(0, 0, 3.4f), 0.14f, 0.08f, Paint, 3));
}
