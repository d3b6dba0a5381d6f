/*
 * Builds a one-storey house as a single Piece whose parts share the origin at ground level. The
 * storey record comes first because the roof takes its width, depth and outside finish, and the
 * gable timbers take its size again. Roof and timbers are modelled with y = 0 at the wall top,
 * then lifted together by room.Top. The furniture is joined first, so that one Indoors call
 * shelters it and drops it from the far look while its colliders stay.
 */
namespace Vornhald.Content;

/// <summary>A long, half-timbered house under thatch.</summary>
internal static class FarmhouseModel
{
    /// <summary>
    /// Shared by the roof and the gable timbers, so both follow a change. The chimney's height is a
    /// separate number: its foot at 6.6 meets the underside of the slope, 3.4 + 3.9 - 0.6 × 3.9 /
    /// 3.3 = 6.59 at the stack's edge, and has to be moved by hand.
    /// </summary>
    private const float Rise = 3.9f;

    public static Piece Build()
    {
        var room = new Storey(12, 6.6f, Top: 3.4f)
        {
            Outside = Finish.Rough(Color.Hex(0xDDD0B2)),
            Wainscot = Color.Hex(0x66765E),
            Thickness = 0.3f,
            Front = [Opening.Window(-4.1f), Opening.Door(-1.2f), Opening.Window(1.6f), Opening.Window(4.1f)],
            Back = [Opening.Window(-3.2f), Opening.Door(1.2f)],
            Left = [Opening.Window(0)],
            Right = [Opening.Window(-1.2f)],
            Trim = wall => Joinery.Timbers(wall) + Joinery.Surrounds(wall, Finish.Oak) + Joinery.Frames(wall, Finish.Oak),
        };
        var thatch = new Roof(room.Width, room.Depth, Rise)
        {
            Covering = Finish.Stalks(Color.Hex(0x8E7A56)),
            Gable = room.Outside,
            Ridge = Palette.Leaf,
            Overhang = 0.45f,
            Thickness = 0.5f,
        };
        Piece furniture = Piece.Join(
            Furniture.Hearth(3.2f).At(5.4f, 0, -1.3f, 270),
            Furniture.Table.At(2.6f, 0, -0.1f),
            Furniture.Chair.At(2.3f, 0, 0.65f, 190),
            Furniture.Chair.At(2.9f, 0, -0.9f, 345),
            Furniture.Dresser.At(0.9f, 0, -2.75f),
            Furniture.Bed.At(-4.65f, 0, -2.3f, 90),
            Furniture.Rug(Color.Hex(0x7C3B34)).At(-2.2f, 0, 0.2f, 8),
            Furniture.Painting.At(-2.65f, 0, 3, 180),
            Furniture.Painting.At(-5.7f, 0, 1.8f, 90),
            Stores.Cask.At(-2.8f, 0, -2.5f));

        return Piece.Join(
            room.Walls(),
            room.Floor(Finish.Wood),
            room.Ceiling(),
            (thatch.Build() + Piece.Plain(() => GableTimbers(room))).At(0, room.Top, 0),
            Roof.Chimney(2.2f, Finish.Masonry(Palette.Brick)).At(5.2f, 6.6f, 0).OfStone(),
            furniture.At(0, Storey.GroundFloor, 0).Indoors());
    }

    private static Shape GableTimbers(Storey room)
    {
        // The top edge lies at half the rise, where the gable is just half the depth wide, so the
        // beam ends on the slopes.
        Shape collar = Wall.Panel(new(-room.Depth / 4, Rise / 2 - 0.2f, room.Depth / 2, 0.2f), 0.045f, Finish.Oak);
        return (collar + Shape.Many(7, i => Stud((i - 3) * 0.8f))).Moved(0, 0, room.Width / 2).Turned(0, 90, 0).Mirrored();

        // Each stud stops at the slope above its middle: 3.9 high at x = 0, but 3.9 × (1 - 4.8 /
        // 6.6) = 1.06 at x = 2.4.
        Shape Stud(float x) => Wall.Panel(new(x - 0.09f, 0, 0.18f, Rise * (1 - 2 * MathF.Abs(x) / room.Depth)), 0.03f, Finish.Oak);
    }
}
