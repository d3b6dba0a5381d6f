/*
 * Assembles a barn from a hall, a roof and the goods inside it. Build describes the hall once as a
 * storey, and the walls, floor, roof and trusses take their sizes from it. The bales, cask and
 * crate stand at fixed places, so they do not follow a change to the hall.
 */
namespace Vornhald.Content;

/// <summary>Weathered boards under red tiles, open to the rafters, with a cart door on each long side.</summary>
internal static class BarnModel
{
    public static Piece Build()
    {
        Color boards = Finish.Boards(Color.Hex(0x8A765C));
        var hall = new Storey(14, 8.5f, Top: 4.4f)
        {
            Outside = boards,
            Inside = boards,
            Thickness = 0.25f,
            Front = [Opening.Door(0, width: 3.8f, top: 3.6f), Opening.Window(5.3f)],
            Back = [Opening.Door(0, width: 3.8f, top: 3.6f), Opening.Window(5.3f)],
            Left = [Opening.Window(1.5f)],
            Right = [Opening.Door(1.5f)],
            Trim = wall => Joinery.Plinth(wall, 0.95f) + Joinery.Surrounds(wall, Finish.Oak)
                + Joinery.Shutters(wall with { Openings = [.. wall.Openings.Where(opening => opening.IsDoor)] }, Color.Hex(0x7A4636)),
        };
        Color tiles = Finish.Tiles(Color.Hex(0x845440));
        var roof = new Roof(hall.Width, hall.Depth, Rise: 3.8f) { Covering = tiles, Gable = boards, Overhang = 0.5f };
        // The trusses stand at x = -4.8, -1.6, 1.6 and 4.8. They share this group with the goods,
        // so they too are raised by the ground floor's height and count as indoors.
        Piece stored = Piece.Join(
            Piece.Many(3, i => Stores.Bale.At(-5.9f + i * 1.35f, 0, -3.5f)),
            Piece.Many(2, i => Stores.Bale.At(-5.4f + i * 1.4f, 0.6f, -3.5f, i * 8)),
            Piece.Many(2, i => Stores.Bale.At(-3.6f, i * 0.6f, 1, 80 + i * 15)),
            Stores.Cask.At(6, 0, 0.9f),
            Stores.Crate(1.2f, 1.1f, 1, Palette.Timber).At(3.4f, 0, 3.2f, 5),
            Piece.Many(4, i => Truss(hall).At(i * 3.2f - 4.8f, hall.Top - 0.2f, 0)));

        return Piece.Join(
            hall.Walls(),
            hall.Floor(Finish.Stalks(Color.Hex(0x8E7B52))),
            roof.Build().At(0, hall.Top, 0),
            Piece.Plain(() =>
                Wall.Panel(new(-0.7f, hall.Top + 0.4f, 1.4f, 1.6f), hall.Width / 2 + 0.04f, Palette.Soot).Turned(0, 90, 0)
                    .Mirrored()),
            stored.At(0, Storey.GroundFloor, 0).Indoors());
    }

    /// <summary>
    /// The post is 3.7 high to fit under a roof that rises 3.8, so change the two together. The
    /// strut is modelled on one side, and the half turn adds its partner.
    /// </summary>
    private static Piece Truss(Storey hall) => Piece.Detail(() =>
        Shape.Box(0.22f, 0.26f, hall.Depth - 0.4f, Finish.Oak) + Shape.Box(0.2f, 3.7f, 0.2f, Finish.Oak).Moved(0, 1.85f, 0)
        + Shape.Beam(new(0, 0.3f, 0), new(0, 1.95f, 2.1f), 0.15f, 0.15f, Finish.Oak).Around(Vector3.Up, 2));
}
