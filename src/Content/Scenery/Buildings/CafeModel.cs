/*
 * Assembles a two-storey house with a bar below, a bedroom above and a stair between them. Build
 * derives the bedroom from the bar, then adds the roof, dormer, chimneys, signs and furniture.
 * Stair and UpperFloor read the same stair constants, so the hole in the floor stays over the
 * steps when those change.
 */
namespace Vornhald.Content;

/// <summary>A town house: a bar below, and a stair to a bedroom whose windows command the street.</summary>
internal static class CafeModel
{
    /// <summary>
    /// Landing is the bar's top, the bedroom's bottom and the height where the stair ends, so one
    /// change moves all three.
    /// </summary>
    private const float Width = 10, Depth = 8, Landing = 3.3f;

    // The stair climbs along the back wall, towards +x.
    private const float StairFoot = -2.2f, StairHead = 3, StairEdge = -2.1f, BackWall = -3.6f;

    private static readonly Color Wine = Color.Hex(0x7C3B34);

    public static Piece Build()
    {
        var bar = new Storey(Width, Depth, Top: Landing)
        {
            Wainscot = Wine,
            Front = [Opening.Window(-3), Opening.Door(0), Opening.Window(3)],
            Back = [Opening.Door(3.5f)],
            Left = [Opening.Window(1)],
            Trim = wall => Joinery.Quoins(wall) + Joinery.Surrounds(wall, Finish.DressedStone) + Joinery.Frames(wall, Wine),
        };
        // Whatever is not set here, such as width and depth, comes from the bar. Each list of
        // openings must therefore be replaced, or the bar's doors and windows would turn up again
        // at their old height.
        Storey bedroom = bar with
        {
            Bottom = Landing,
            Top = 6.3f,
            Wainscot = null,
            Outside = Finish.Rough(Color.Hex(0xD8C7A4)),
            Inside = Finish.Rough(Color.Hex(0xB9C0AE)),
            Front = [Opening.Window(-3, Landing), Opening.Window(0, Landing), Opening.Window(3, Landing)],
            Back = [Opening.Window(3.2f, Landing)],
            Left = [Opening.Window(1, Landing)],
            Right = [Opening.Window(-1, Landing)],
            Trim = wall => bar.Trim(wall) + Joinery.Shutters(wall, Color.Hex(0x5B7358)),
        };

        // Only the joined pieces become stone; the signs and the interior are added after that
        // call. The bar asks for no ceiling of its own, because UpperFloor closes it and leaves
        // the stairwell open.
        return Piece.Join(
            bar.Walls(),
            bar.Floor(Finish.Tiles(Color.Hex(0xA09580))),
            bedroom.Walls(),
            new Roof(Width, Depth, Rise: 3.3f) { Gable = bedroom.Outside }.Build().At(0, bedroom.Top, 0),
            CottageModel.Dormer().At(0, bedroom.Top + 0.3f, 2.7f),
            Piece.Many(2, end => Roof.Chimney(2, Finish.Masonry(Palette.Brick)).At(end * 9 - 4.5f, 8.6f, 0))).OfStone()
            + Signboard().At(0, 0, Depth / 2) + Advertisement().At(Width / 2, 0, 0, 90)
            + bedroom.Ceiling() + (Stair() + UpperFloor() + Furnishings()).Indoors();
    }

    // Feet meet a smooth ramp through the treads.
    private static Piece Stair()
    {
        const int Steps = 14;
        const float Run = (StairHead - StairFoot) / Steps, Lift = (Landing - Storey.GroundFloor) / Steps;
        Vector3 foot = new(StairFoot, Storey.GroundFloor, (StairEdge + BackWall) / 2), head = foot with { X = StairHead, Y = Landing };
        // Half the ramp's thickness, square to the slope. Shifting the beam by this puts its upper
        // face, not its middle, on the line from foot to head.
        Vector3 under = Rotations.Look(head - foot) * Vector3.Down * 0.1f;
        Solid ramp = Solid.Beam(foot + under, head + under, StairEdge - BackWall, 0.2f);
        return Piece.Detail(() => Shape.Many(Steps, Tread), ramp, Beneath(0.2f), Beneath(0.4f), Beneath(0.6f), Beneath(0.8f));

        // Every step is a block from the ground up, so its underside can go. Tops are lightened
        // and sides darkened to set the treads apart. The last top, for i = 13, lies 0.3 of a lift
        // below the landing.
        Shape Tread(int i) => Shape.Box(new(0, 0, BackWall), new(Run, foot.Y + (i + 0.7f) * Lift, StairEdge), Finish.Wood)
            .Moved(StairFoot + i * Run, 0, 0).WithoutFacing(Vector3.Down).Shaded((face, _) => face.Normal.Y > 0.5f ? 1.15f : 0.8f);

        // Fills the space under the ramp with boxes that reach to the stair's head. A share of 0.2
        // starts at x = -1.16 and is 0.64 high; 0.8 starts at 1.96 and is 2.56 high.
        static Solid Beneath(float share) =>
            Solid.Box(new(float.Lerp(StairFoot, StairHead, share), 0, BackWall), new(StairHead, (Landing - 0.1f) * share, StairEdge));
    }

    /// <summary>
    /// Three slabs surround a hole from x = -1.9 to 3 along the back wall. The fourth block is a
    /// rail on the hole's open side, which stops 0.4 short of the stair's head.
    /// </summary>
    private static Piece UpperFloor() => Piece.Join(
        Piece.Block(new(-4.6f, Landing - 0.2f, StairEdge), new(4.6f, Landing, 3.6f), Finish.Wood),
        Piece.Block(new(StairHead, Landing - 0.2f, BackWall), new(4.6f, Landing, StairEdge), Finish.Wood),
        Piece.Block(new(-4.6f, Landing - 0.2f, BackWall), new(StairFoot + 0.3f, Landing, StairEdge), Finish.Wood),
        Piece.Block(
            new(StairFoot + 0.3f, Landing, StairEdge),
            new(StairHead - 0.4f, Landing + 0.9f, StairEdge + 0.07f),
            Finish.Boards(Palette.Walnut)));

    /// <summary>
    /// Both groups are placed as if their floor were at zero, then lifted: the first to the ground
    /// floor, the second to the landing.
    /// </summary>
    private static Piece Furnishings() =>
        Piece.Join(
            Piece.Of(Solid.Box(0.6f, 1.05f, 2.8f), Finish.Boards(Wine)).At(3, 0, 0.1f),
            Piece.Detail(() =>
                Shape.Box(0.8f, 0.06f, 3, Palette.Steel).Moved(0, 1.08f, 0)
                    + Furniture.Bottle().Moved(0, 1.1f, -1).Repeated(3, new(0.05f, 0, 0.35f))).At(3, 0, 0.1f),
            Furniture.Painting.At(-1.6f, 0, 3.6f, 180),
            Furniture.Painting.At(4.6f, 0, 0.2f, 270),
            Stores.Cask.At(4, 0, -2.9f),
            Furniture.Table.At(-2.2f, 0, 0.9f, 90),
            Furniture.Chair.At(-1.5f, 0, 1.1f, 260),
            Furniture.Chair.At(-2.3f, 0, -0.3f, 20)).At(0, Storey.GroundFloor, 0)
        + (Furniture.Bed.At(-3.55f, 0, -1, 90) + Furniture.Dresser.At(0, 0, -1.75f) + Furniture.Chair.At(1.5f, 0, 2.8f, 30))
            .At(0, Landing, 0);

    /// <summary>
    /// Letters start at x = 1.15, 0.49, -0.17 and -0.83, falling because the sign is read against
    /// x. Each is 0.32 wide, so the row ends at -1.15 and is centred on the board. At 0.13 they
    /// clear the board's 0.12.
    /// </summary>
    private static Piece Signboard() =>
        Piece.Plain(() => Joinery.Board(new(-4.1f, 2.82f, 8.2f, 0.8f), 0.12f, Wine))
        + Piece.Detail(() =>
            Shape.Join(Letters.Select((strokes, i) => Shape.Join(strokes.Select(Stroke)).Moved(1.15f - i * 0.66f, 2.97f, 0.13f))));

    // A bottle and a glass, painted on the end wall.
    private static Piece Advertisement()
    {
        Color cream = Finish.Rough(Color.Hex(0xE2CF98));
        var bottle = new Outline(
            (-0.3f, 0), (0.3f, 0), (0.3f, 1.1f), (0.09f, 1.45f), (0.09f, 1.9f), (-0.09f, 1.9f), (-0.09f, 1.45f), (-0.3f, 1.1f));
        var glass = new Outline(
            (-0.22f, 0), (0.22f, 0), (0.04f, 0.1f), (0.04f, 0.45f), (0.32f, 1), (-0.32f, 1), (-0.04f, 0.45f), (-0.04f, 0.1f));
        // The layers lie at 0.04, 0.08 and 0.12 from the wall, so that none shares a plane with
        // the one behind it. The inner panel is 0.12 smaller on each side, which leaves a cream
        // border.
        return Piece.Plain(() =>
            Wall.Panel(new(0.5f, 3.5f, 2.7f, 2.6f), 0.04f, cream)
            + Wall.Panel(new(0.62f, 3.62f, 2.46f, 2.36f), 0.08f, Finish.Rough(Color.Hex(0x3F5F86)))
            + Shape.Polygon(cream, bottle.Moved(2.25f, 3.85f).AtZ(0.12f))
            + Shape.Polygon(Finish.Rough(Palette.Brass), glass.Moved(1.35f, 3.85f).AtZ(0.12f)));
    }

    // Drawn on a grid of 2 by 4, and read from outside: against x.
    private static Shape Stroke((int X, int Y)[] points) => Shape.Join(points.Zip(points[1..], (from, to) =>
        Shape.Beam(
            new(from.X * -0.16f, from.Y * 0.125f, 0), new(to.X * -0.16f, to.Y * 0.125f, 0), 0.08f, 0.08f, Color.Hex(0xE2CF98))));

    /// <summary>
    /// Each letter is a list of strokes, and each stroke a chain of points that Stroke joins with
    /// beams: six points make five beams. Signboard spaces the letters in this order.
    /// </summary>
    private static (int X, int Y)[][][] Letters =>
    [
        [[(2, 4), (1, 4), (0, 3), (0, 1), (1, 0), (2, 0)]],
        [[(0, 0), (0, 3), (1, 4), (2, 3), (2, 0)], [(0, 2), (2, 2)]],
        [[(2, 4), (0, 4), (0, 0)], [(0, 2), (1, 2)]],
        [[(2, 4), (0, 4), (0, 0), (2, 0)], [(0, 2), (1, 2)]],
    ];
}
