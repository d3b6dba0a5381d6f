/*
 * Models indoor furnishings at the origin, for callers to turn and place with At. Each property
 * builds a new Piece when it is read, and each goes through Piece.Detail, so nothing is drawn in
 * the far look and the shape is modelled only on demand. Colliders are single boxes; chair,
 * painting and rug have none. Hearth fits its breast to the ceiling it is given: for 3.2 it is 1.8
 * tall, centred at 2.3, and so runs from 1.4, the top of the mantel, to 3.2.
 */
namespace Vornhald.Content;

/// <summary>Each stands on the origin and faces +z.</summary>
internal static class Furniture
{
    /// <summary>
    /// Shared by the bedding, the dresser's plates and the ground of the painting, so a change
    /// shows in all three.
    /// </summary>
    private static readonly Color Linen = Color.Hex(0xDAD4C4);

    /// <summary>Laid with a cloth, a bottle and a loaf.</summary>
    public static Piece Table => Piece.Detail(
        () => Shape.Box(1.6f, 0.07f, 0.9f, Finish.Wood).Moved(0, 0.75f, 0) + Legs(1.4f, 0.72f, 0.7f, 0.09f)
            + Shape.Box(0.7f, 0.1f, 0.92f, Color.Hex(0xA85A4C)).Moved(0.1f, 0.74f, 0)
            + Bottle().Moved(0.2f, 0.79f, 0.1f)
            + Shape.Blob(new(0.42f, 0.13f, 0.16f), Color.Hex(0xC4924E), detail: 0).Turned(0, 25, 0).Moved(-0.45f, 0.83f, -0.1f),
        Solid.Box(1.6f, 0.8f, 0.9f));

    /// <summary>Too slight to stop anybody.</summary>
    public static Piece Chair => Piece.Detail(() =>
        Shape.Box(0.44f, 0.05f, 0.44f, Palette.Straw).Moved(0, 0.45f, 0) + Legs(0.38f, 0.43f, 0.38f, 0.05f)
        + Shape.Box(0.05f, 0.5f, 0.05f, Palette.Walnut).Moved(0.19f, 0.72f, -0.19f).Mirrored()
        + Shape.Box(0.36f, 0.16f, 0.03f, Palette.Walnut).Moved(0, 0.85f, -0.19f));

    /// <summary>
    /// The head is at -z, where pillow and taller board are, so a yaw of 90 degrees puts it towards
    /// -x. The blanket is a little wider than the mattress and ends at 0.57 against 0.5, which
    /// keeps their faces from coinciding. The collider stops at 0.6, near the top of the bedding,
    /// and the headboard rises above it to 1.15.
    /// </summary>
    public static Piece Bed => Piece.Detail(
        () => Shape.Box(1.2f, 0.3f, 1.95f, Linen).Moved(0, 0.35f, 0)
            + Shape.Box(1.26f, 0.36f, 1.35f, Finish.Rough(Color.Hex(0x5F7489)), 0.06f).Moved(0, 0.39f, 0.28f)
            + Shape.Blob(new(0.8f, 0.2f, 0.45f), Linen, detail: 0).Moved(0, 0.55f, -0.68f)
            + Shape.Extrude(new Outline((-0.65f, 0), (-0.65f, 0.95f), (0, 1.15f), (0.65f, 0.95f), (0.65f, 0)), 0.07f, Palette.Walnut)
                .Moved(0, 0, -1)
            + Shape.Box(1.3f, 0.72f, 0.07f, Palette.Walnut).Moved(0, 0.36f, 1),
        Solid.Box(1.3f, 0.6f, 2.05f));

    /// <summary>A cupboard under a rack of plates.</summary>
    public static Piece Dresser => Piece.Detail(
        () => Shape.Box(1.5f, 0.9f, 0.5f, Palette.Walnut).Moved(0, 0.45f, 0)
            + Wall.Panel(new(0.06f, 0.12f, 0.58f, 0.66f), 0.26f, Palette.Walnut.Shaded(0.75f)).Mirrored()
            + Shape.Box(1.4f, 1.1f, 0.06f, Finish.Boards(Palette.Walnut.Shaded(0.7f))).Moved(0, 1.45f, -0.2f)
            + Shape.Box(1.5f, 0.05f, 0.26f, Palette.Walnut).Moved(0, 1.2f, -0.1f).Repeated(3, new(0, 0.4f, 0))
            + Shape.Polygon(Linen, Outline.Circle(0.14f).AtZ(-0.12f)).Moved(-0.5f, 1.36f, 0).Repeated(4, new(0.33f, 0, 0))
                .Repeated(2, new(0, 0.4f, 0)),
        Solid.Box(1.5f, 2, 0.5f));

    /// <summary>
    /// The outline is a cross-section, depth then height, drawn out along x: a seat at 0.47 and a
    /// back that leans towards -z up to 0.92. The end boards are centred on the ends of the 2.1
    /// length and cover the open section.
    /// </summary>
    public static Piece Pew => Piece.Detail(
        () => Shape.Profile(
            new Outline((-0.25f, 0.4f), (-0.32f, 0.92f), (-0.26f, 0.92f), (-0.19f, 0.47f), (0.25f, 0.47f), (0.25f, 0.4f)),
            2.1f,
            Palette.Walnut)
            + Shape.Box(0.07f, 0.66f, 0.56f, Finish.Oak).Moved(1.05f, 0.33f, -0.02f).Mirrored(),
        Solid.Box(2.2f, 0.9f, 0.6f));

    /// <summary>A seascape at eye level, for a wall at z = 0.</summary>
    public static Piece Painting => Piece.Detail(() =>
        Wall.Panel(new(-0.45f, 1.5f, 0.9f, 0.66f), 0.02f, Finish.Oak)
        + Wall.Panel(new(-0.38f, 1.57f, 0.76f, 0.52f), 0.03f, Linen)
            .Painted(point => point.Y > 2 ? Color.Hex(0x7F9CB4) : Color.Hex(0xF0D6A4))
        + Wall.Panel(new(-0.38f, 1.57f, 0.76f, 0.17f), 0.04f, Color.Hex(0x45686E))
        + Shape.Polygon(Palette.Brick, new Outline((0.02f, 1.7f), (0.22f, 1.7f), (0.1f, 2)).AtZ(0.05f)));

    /// <summary>
    /// Three rectangles, each 0.26 smaller than the one below: 2.6, 2.34 and 2.08 long. They are
    /// drawn upright at z = 0.01, 0.02 and 0.03, and the turn by -90 degrees makes those depths
    /// heights, so the layers don't flicker against each other or the floor.
    /// </summary>
    public static Piece Rug(Color color) => Piece.Detail(() => Shape.Many(3, band =>
        Shape.Polygon(
            Finish.Rough(band == 1 ? Palette.Canvas : color),
            Outline.Rectangle(2.6f - band * 0.26f, 1.7f - band * 0.26f).AtZ(0.01f * (band + 1)))).Turned(-90, 0, 0));

    /// <summary>With a chimney breast up to a ceiling of that height.</summary>
    public static Piece Hearth(float ceiling) => Piece.Detail(
        () => Shape.Box(0.3f, 1.2f, 0.6f, Finish.Stone).Moved(0.8f, 0.6f, 0).Mirrored()
            + Wall.Panel(new(-0.65f, 0, 1.3f, 1.2f), -0.27f, Palette.Soot)
            + Shape.Box(2.1f, 0.2f, 0.75f, Finish.Oak).Moved(0, 1.3f, 0.05f)
            + Shape.Box(1.9f, ceiling - 1.4f, 0.6f, Finish.Stone).Tapered(0.65f, 1).Moved(0, (ceiling + 1.4f) / 2, 0)
            + Shape.Cylinder(new(-0.4f, 0.08f, 0.1f), new(0.4f, 0.12f, -0.1f), 0.09f, Palette.Bark, 5).Mirrored(),
        Solid.Box(1.9f, ceiling, 0.6f));

    /// <summary>
    /// A Shape rather than a Piece, so that it can be built into another model. Its profile is
    /// given as radius and height, from the base at y = 0; the table sets it at 0.79, the top of
    /// the cloth.
    /// </summary>
    public static Shape Bottle() => Shape.Lathe(Color.Hex(0x2F4A2E), 5, (0.05f, 0), (0.05f, 0.19f), (0.017f, 0.25f), (0.017f, 0.33f));

    /// <summary>
    /// Places one leg, repeats it across the depth, then mirrors the pair to make four. Width and
    /// depth are measured between the centres of the legs. The ends are left open, so the height
    /// must reach into whatever rests on them: the table's legs end at 0.72, and its top begins at
    /// 0.715.
    /// </summary>
    private static Shape Legs(float width, float height, float depth, float thickness) =>
        Shape.Box(thickness, height, thickness, Palette.Walnut).WithoutFacing(Vector3.Up).WithoutFacing(Vector3.Down)
            .Moved(width / 2, height / 2, -depth / 2).Repeated(2, new(0, 0, depth)).Mirrored();
}
