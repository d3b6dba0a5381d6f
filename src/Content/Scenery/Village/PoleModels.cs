/*
 * Builds a street light, a telegraph pole and a wayside cross, each with solids much plainer than
 * its shape. Small helpers make the parts: Lantern and Mast serve both near and far models, while
 * Arm and Insulator are near only. The far pole draws its two arms as flat panels at the same
 * heights, 6.5 and 7.1, so these must move together. On the cross, the shaft starts at 2, just
 * below the plinth's top at 2.1, so that no gap shows.
 */
namespace Vornhald.Content;

internal static class PoleModels
{
    private static readonly Color CastIron = Color.Hex(0x33403C);

    /// <summary>
    /// The four bars run from 0.17 to 0.31 off the axis, just outside the lantern's 0.16 to 0.30.
    /// </summary>
    public static Piece StreetLight() => new(
        () => Shape.Lathe(
            CastIron, 6, (0.22f, -1.2f), (0.22f, 0.2f), (0.14f, 0.35f), (0.12f, 1), (0.16f, 1.07f), (0.07f, 1.2f), (0.05f, 3.3f),
            (0.14f, 3.5f))
            + Shape.Box(0.7f, 0.04f, 0.04f, CastIron).Moved(0, 3.1f, 0) + Lantern()
            + Shape.Beam(new(0.12f, 3.5f, 0.12f), new(0.22f, 4.05f, 0.22f), 0.035f, 0.035f, CastIron).Around(Vector3.Up, 4),
        () => Shape.Lathe(CastIron, 3, (0.16f, -0.5f), (0.06f, 3.5f)) + Lantern(),
        Solid.Post(0.13f, 4));

    /// <summary>Its wires have been cut.</summary>
    public static Piece TelegraphPole() => new(
        () => Mast(6)
            + Shape.Many(
                2,
                level => (Arm() + Insulator().Moved(-0.75f, 0.05f, 0.12f).Repeated(4, new(0.5f, 0, 0)))
                    .Moved(0, 6.5f + level * 0.6f, 0))
            + Shape.Beam(new(0, 5.8f, 0.12f), new(0.55f, 6.5f, 0.12f), 0.04f, 0.04f, Finish.Iron).Mirrored()
            + Shape.Sweep(
                Outline.Circle(0.015f, 3), Palette.Soot, new(0.75f, 7.25f, 0.12f), new(0.8f, 6.6f, 0.7f), new(0.85f, 5.2f, 1),
                new(0.7f, 3.9f, 0.9f), new(0.8f, 3.3f, 1.2f)),
        () => Mast(3) + Wall.Panel(new(-0.9f, 6.45f, 1.8f, 0.12f), 0.12f, Finish.Oak).Repeated(2, new(0, 0.6f, 0)).TwoSided(),
        Solid.Post(0.15f, 7.5f));

    /// <summary>A stone cross on steps, as at every Norman crossroads.</summary>
    public static Piece Calvary() => Piece.Join(
        Piece.Block(new(-1.2f, -1.5f, -1.2f), new(1.2f, 0.3f, 1.2f), Finish.Stone.Shaded(0.85f)),
        Piece.Of(Solid.Box(1.7f, 0.6f, 1.7f), Finish.Stone.Shaded(0.92f)).NearOnly(),
        Piece.Plain(
            () => Shape.Lathe(Finish.DressedStone, 4, (0.75f, 0.3f), (0.65f, 1.75f), (0.8f, 1.85f), (0.25f, 2.1f)),
            Solid.Box(1, 2, 1)),
        Piece.Plain(() => ChurchModel.Cross(2.8f, Finish.DressedStone), Solid.Box(0.24f, 2.8f, 0.2f)).At(0, 2, 0),
        Piece.Detail(() => Wall.Panel(new(-0.26f, 0.95f, 0.52f, 0.55f), 0.53f, Color.Hex(0x55604F)))).OfStone();

    /// <summary>
    /// Heights are measured from the ground, not from the lantern's foot, so 3.5 must match the top
    /// of the post in both models.
    /// </summary>
    private static Shape Lantern() =>
        Shape.Lathe(Color.Hex(0xE8DFB4), 4, (0.16f, 3.5f), (0.3f, 4.05f))
            + Shape.Lathe(CastIron, 4, (0.39f, 4.05f), (0.08f, 4.3f), (0, 4.55f));

    private static Shape Mast(int sides) => Shape.Lathe(Finish.Rough(Color.Hex(0x65533F)), sides, (0.17f, -1.5f), (0.11f, 7.6f));

    /// <summary>
    /// Set forward by 0.12, so that it crosses the front of the mast and still bites about 0.04
    /// into it.
    /// </summary>
    private static Shape Arm() => Shape.Box(1.8f, 0.1f, 0.09f, Finish.Oak).Moved(0, 0, 0.12f);

    /// <summary>
    /// Its open foot stands at zero; TelegraphPole lifts it by 0.05, half the arm's height, to rest
    /// on the arm.
    /// </summary>
    private static Shape Insulator() => Shape.Lathe(Color.Hex(0xD9DED8), 4, (0.06f, 0), (0.035f, 0.17f)).WithoutFacing(Vector3.Down);
}
