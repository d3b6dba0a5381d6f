/*
 * Assembles a church from a nave and a tower, each modelled about its own origin and then set
 * along z by Build. Arches trims the walls of both, and Pointed draws the arch heads there as well
 * as the belfry openings. The way from tower to nave depends on matching doors and on the
 * constants below, which make the two buildings touch.
 */
namespace Vornhald.Content;

/// <summary>
/// A nave entered through its tower, which stands at +z and opens to +x, or by a door on either side. The tower opens
/// sideways so that nobody who walks at its gable end finds himself in the nave with no way on.
/// </summary>
internal static class ChurchModel
{
    /// <summary>
    /// The tower's back lies at 8 - 2.7 = 5.3, and so does the front of the nave, 16 deep, at -2.7
    /// + 8. Change one of these sizes and the positions must follow.
    /// </summary>
    private const float TowerSide = 5.4f, TowerTop = 16, TowerZ = 8, NaveZ = -2.7f;

    private static readonly Color Dark = Color.Hex(0x2C2E33);

    public static Piece Build() => Nave().At(0, 0, NaveZ) + Tower().At(0, 0, TowerZ);

    private static Piece Nave()
    {
        var nave = new Storey(9, 16, Top: 6)
        {
            Thickness = 0.5f,
            Inside = Finish.Masonry(Palette.Plaster),
            Front = [Opening.Door(0, width: 2.2f, top: 3)],
            Back = [Lancet(-2.6f), Lancet(2.6f)],
            Right = [Lancet(-6), Lancet(-2), Opening.Door(2), Lancet(6)],
            Left = [Lancet(-6), Opening.Door(-2), Lancet(2), Lancet(6)],
            Trim = Arches,
        };
        // They stand at z = -7.7, -3.85, 0, 3.85 and 7.7, clear of the openings at 2 and 6 on
        // either side of the middle. The row is symmetrical, so a half turn serves the other wall.
        Piece buttresses = Piece.Many(5, i => Buttress().At(4.5f, 0, (i - 2) * 3.85f));
        // Whole-number division makes pairs: x alternates between -2 and 2, while z goes 0.6, 0.6,
        // 2.6, 2.6, 4.6, 4.6.
        Piece fittings = Piece.Many(6, i => Furniture.Pew.At(i % 2 * 4 - 2, 0, 0.6f + i / 2 * 2, 180)) + Altar().At(0, 0, -5.6f);
        // The roof takes the depth as its width and is then turned by 90 degrees, so that it runs
        // along the nave.
        return Piece.Join(
            nave.Walls(),
            nave.Floor(Finish.Masonry(Color.Hex(0x9B9483))),
            new Roof(nave.Depth, nave.Width, Rise: 4.8f) { Ridge = Finish.DressedStone }.Build().At(0, nave.Top, 0, 90),
            buttresses + buttresses.At(0, 0, 0, 180)).OfStone()
            + fittings.At(0, Storey.GroundFloor, 0).Indoors();
    }

    private static Piece Tower()
    {
        // Used for the way in and for the way on into the nave. It must keep the size of the
        // nave's front door, which it meets.
        Opening door = Opening.Door(0, width: 2.2f, top: 3);
        var porch = new Storey(TowerSide, TowerSide, Top: 5)
        {
            Thickness = 0.6f,
            Inside = Finish.Stone,
            Right = [door],
            Back = [door],
            Trim = wall => Arches(wall) + Joinery.Quoins(wall),
        };
        // Above the porch the tower is one solid block with no room in it. Openings and slats are
        // modelled for one side and turned to all four, but the clock is on the +z side only.
        return Piece.Join(
            porch.Walls(),
            porch.Floor(Finish.Masonry(Color.Hex(0x9B9483))),
            Piece.Of(Solid.Box(TowerSide, TowerTop - porch.Top, TowerSide), Finish.Stone).At(0, porch.Top, 0),
            Piece.Detail(() =>
                Shape.Box(TowerSide + 0.3f, 0.3f, TowerSide + 0.3f, Finish.DressedStone).Moved(0, porch.Top + 0.2f, 0)
                    .Repeated(3, new(0, 5.35f, 0))),
            Piece.Plain(() => Pointed(1, 2.6f, TowerSide / 2 + 0.05f, Dark).Moved(0.9f, 11.8f, 0).Mirrored().Around(Vector3.Up, 4)),
            Piece.Detail(() => Belfry().Moved(0, 0, TowerSide / 2).Around(Vector3.Up, 4) + Clock().Moved(0, 8.2f, TowerSide / 2)),
            Piece.Plain(Spire, Solid.Box(2.4f, 5, 2.4f)).At(0, TowerTop, 0)).OfStone();
    }

    private static Opening Lancet(float center) => new(center, 1.1f, 1.05f, 3.7f);

    /// <summary>
    /// The sides rise straight to 0.9 of the width below the tip: for 1 by 2.6 that is 1.7, with
    /// shoulders at 2.25. A height under 0.9 of the width would put those points below the base.
    /// </summary>
    private static Shape Pointed(float width, float height, float z, Color color) => Shape.Polygon(
        color,
        new Outline(
            (width / 2, 0), (width / 2, height - width * 0.9f), (width * 0.32f, height - width * 0.35f), (0, height),
            (-width * 0.32f, height - width * 0.35f), (-width / 2, height - width * 0.9f), (-width / 2, 0)).AtZ(z));

    // Stained glass in the head of each opening.
    private static Piece Arches(Wall wall) => Piece.Detail(() => Shape.Join(wall.Openings.Select(opening =>
    {
        Color infill = opening.IsDoor ? Finish.Boards(Finish.Oak) : Finish.Tiles(Color.Hex(0x3F5677));
        // The surround is 0.5 wider than the infill, 0.25 on each side like the jambs below, and
        // the infill lies 0.02 in front of it.
        Shape head = Pointed(opening.Width + 0.5f, opening.Width * 0.9f + 0.5f, 0.03f, Finish.DressedStone)
            + Pointed(opening.Width, opening.Width * 0.91f, 0.05f, infill);
        var jamb = new Rect(opening.Width / 2 + 0.001f, opening.Sill, 0.25f, opening.Top - opening.Sill);
        // The jamb is mirrored about x = 0, so this must come before the move to the opening's
        // centre.
        return (head.Moved(0, opening.Top, 0) + Joinery.Board(jamb, 0.04f, Finish.DressedStone).Mirrored())
            .Moved(opening.Center, 0, 0);
    })));

    private static Piece Buttress() => Piece.Detail(
        () => Shape.Extrude(
            new Outline((0, Piece.Buried), (0.6f, Piece.Buried), (0.6f, 2.4f), (0.35f, 2.9f), (0.35f, 4.4f), (0, 5.1f)),
            0.6f,
            Finish.Stone.Shaded(0.95f)),
        Solid.Box(new(0, 0, -0.3f), new(0.55f, 4.4f, 0.3f)));

    /// <summary>
    /// The top slat ends at 13.4, just below 13.5, where the dark opening that Tower draws begins
    /// to narrow.
    /// </summary>
    private static Shape Belfry() =>
        (Pointed(1.4f, 3.05f, 0.025f, Finish.DressedStone).Moved(0, 11.65f, 0)
            + Wall.Panel(new(-0.5f, 12, 1, 0.14f), 0.08f, Palette.Timber).Repeated(4, new(0, 0.42f, 0))).Moved(0.9f, 0, 0).Mirrored();

    /// <summary>
    /// Disc, face and hands lie at 0.08, 0.1 and 0.13, each in front of the last. The second hand
    /// is turned while the clock's centre is still the origin.
    /// </summary>
    private static Shape Clock() =>
        Shape.Cylinder(Vector3.Zero, new(0, 0, 0.08f), 1.05f, Dark, 12)
        + Shape.Polygon(Color.Hex(0xE6E0CE), Outline.Circle(0.9f, 12).AtZ(0.1f))
        + Wall.Panel(new(-0.05f, -0.1f, 0.1f, 0.85f), 0.13f, Dark)
        + Wall.Panel(new(-0.06f, -0.1f, 0.12f, 0.62f), 0.13f, Dark).Turned(0, 0, 125);

    /// <summary>
    /// The cross starts at 9.6, so its foot is hidden in the tip at 10.
    /// </summary>
    private static Shape Spire() =>
        Shape.Lathe(Finish.Slate, 4, (TowerSide * 0.78f, 0), (TowerSide * 0.5f, 1.3f), (0, 10))
            + Cross(1.8f, Finish.Iron).Moved(0, 9.6f, 0);

    private static Piece Altar() => Piece.Detail(
        () => Solid.Box(2.2f, 1, 0.9f).ToShape(Finish.DressedStone) + Shape.Box(2.3f, 0.2f, 1, Color.Hex(0xE6E0CE)).Moved(0, 0.95f, 0)
            + Wall.Panel(new(-0.4f, 0.35f, 0.8f, 0.7f), 0.51f, Color.Hex(0x7C2F34))
            + Shape.Lathe(Palette.Brass, 5, (0.1f, 0), (0.03f, 0.1f), (0.03f, 0.6f)).Moved(0.8f, 1.05f, 0).Mirrored()
            + Cross(3, Palette.Walnut).Moved(0, 2, -1.75f),
        Solid.Box(2.2f, 1.05f, 0.9f));

    /// <summary>
    /// Stands on y = 0. The bar is thinner than the post, so their front faces do not coincide
    /// where they cross.
    /// </summary>
    public static Shape Cross(float height, Color color) =>
        Shape.Box(height / 12, height, height / 14, color).Moved(0, height / 2, 0)
            + Shape.Box(height * 0.55f, height / 12, height / 16, color).Moved(0, height * 0.7f, 0);
}
