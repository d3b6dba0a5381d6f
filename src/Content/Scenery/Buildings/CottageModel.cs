/*
 * Assembles a cottage from one room, a slate roof, a chimney, a dormer and furniture. Build takes
 * the sizes of the roof from the room, but the chimney and the furniture have fixed places that
 * need moving by hand if the room changes. Dormer is shared with the café, so a change to it shows
 * on both houses.
 */
namespace Vornhald.Content;

/// <summary>One room of limestone under slate, with a door on each long side.</summary>
internal static class CottageModel
{
    public static Piece Build()
    {
        var room = new Storey(10, 7, Top: 3.3f)
        {
            Wainscot = Color.Hex(0x647E8A),
            Front = [Opening.Window(-3), Opening.Door(0), Opening.Window(3)],
            Back = [Opening.Door(0), Opening.Window(3)],
            Left = [Opening.Window(0.8f)],
            Right = [Opening.Window(-1.7f)],
            Trim = wall => Joinery.Quoins(wall) + Joinery.Surrounds(wall, Finish.DressedStone)
                + Joinery.Frames(wall, Palette.Plaster) + Joinery.Shutters(wall, Color.Hex(0x647E8A)),
        };
        // Heights count from the floor; the whole group is raised to the ground floor when it is
        // joined below.
        Piece furniture = Piece.Join(
            Furniture.Hearth(3.1f).At(4.3f, 0, -1.1f, 270),
            Furniture.Table.At(2.3f, 0, -0.2f, 80),
            Furniture.Chair.At(1.6f, 0, -0.3f, 70),
            Furniture.Chair.At(2.4f, 0, -1.4f, 10),
            Furniture.Dresser.At(2.6f, 0, -2.85f),
            Furniture.Rug(Color.Hex(0x4F5F78)).At(-1.4f, 0, 0.9f, 354),
            Furniture.Painting.At(-1.65f, 0, 3.1f, 180),
            Furniture.Painting.At(-4.6f, 0, -1.2f, 90),
            Furniture.Bed.At(-3.55f, 0, -0.9f, 90));

        return Piece.Join(
            room.Walls(),
            room.Floor(Finish.Tiles(Color.Hex(0x9A6F55))),
            new Roof(room.Width, room.Depth, Rise: 3.4f).Build().At(0, room.Top, 0),
            Roof.Chimney(2.2f, Finish.Stone).At(4.6f, 5.5f, 0),
            Dormer().At(0, room.Top + 0.3f, 2.3f)).OfStone()
            + room.Ceiling() + furniture.At(0, Storey.GroundFloor, 0).Indoors();
    }

    /// <summary>A loft window that looks along +z.</summary>
    public static Piece Dormer()
    {
        // The roof's depth of 1.4 matches the box's width, because it is turned by 90 degrees. Its
        // length of 2.6, centred at z = -0.3, ends at 1, flush with the front of the box, and the
        // rest runs back towards the main roof.
        var roof = new Roof(2.6f, 1.4f, Rise: 0.65f) { Gable = Finish.DressedStone, Overhang = 0.15f, Thickness = 0.1f };
        // The dark pane lies at 1.03, just in front of the box, and the glazing bars at 1.05, in
        // front of the pane.
        return Piece.Join(
            Piece.Of(Solid.Box(1.4f, 1.3f, 2), Finish.DressedStone),
            Piece.Plain(() => Wall.Panel(new(-0.4f, 0.25f, 0.8f, 0.95f), 1.03f, Color.Hex(0x2A3238))),
            Piece.Detail(() => Wall.Panel(new(-0.03f, 0.25f, 0.06f, 0.95f), 1.05f, Palette.Plaster)),
            Piece.Detail(() => Wall.Panel(new(-0.4f, 0.8f, 0.8f, 0.05f), 1.05f, Palette.Plaster)),
            roof.Build().At(0, 1.3f, -0.3f, 90));
    }
}
