/*
 * Turns a size and four lists of openings into one storey of a building. Walls makes a Wall for
 * each side through Side, then moves and turns it into place; Floor, Ceiling and Joists are
 * separate pieces for the caller to add. Far walls are flat and keep their holes open, so
 * DistantRoom puts a dark box behind them in place of the room.
 */
namespace Vornhald.Content;

/// <summary>Four walls about the origin, with the front looking along +z.</summary>
internal sealed record Storey(float Width, float Depth, float Top)
{
    /// <summary>Just clear of the ground, and low enough to walk onto.</summary>
    public const float GroundFloor = 0.1f;

    private static readonly Color Gloom = Color.Hex(0x2B2723);

    public float Bottom { get; init; } = Piece.Buried;

    public float Thickness { get; init; } = 0.4f;

    public Color Outside { get; init; } = Finish.Stone;

    public Color Inside { get; init; } = Finish.Plaster;

    public Color? Wainscot { get; init; }

    public Opening[] Front { get; init; } = [];

    public Opening[] Back { get; init; } = [];

    public Opening[] Left { get; init; } = [];

    public Opening[] Right { get; init; } = [];

    /// <summary>What is fixed to the outside of each wall: quoins, shutters, timbers.</summary>
    public Func<Wall, Piece> Trim { get; init; } = _ => Piece.Join();

    /// <summary>
    /// Openings are measured along each wall's own x, which turns with the wall. A Center of 1 lies
    /// at x = 1 in Front, x = -1 in Back, z = -1 in Right and z = 1 in Left.
    /// </summary>
    public Piece Walls() => Piece.Join(
        Side(Width, Front).At(0, 0, Depth / 2),
        Side(Width, Back).At(0, 0, -Depth / 2, 180),
        Side(Depth, Right).At(Width / 2, 0, 0, 90),
        Side(Depth, Left).At(-Width / 2, 0, 0, 270),
        new Piece(() => Shape.Empty, DistantRoom));

    public Piece Floor(Color color) => Piece.Of(Within(Bottom, GroundFloor, Thickness), color).Indoors();

    /// <summary>Boards on oak joists.</summary>
    public Piece Ceiling() =>
        Piece.Of(Within(Top - 0.1f, Top, Thickness), Finish.Wood.Shaded(0.9f)).Indoors() + Joists(Top - 0.2f, Finish.Oak);

    /// <summary>
    /// The cast rounds down, so bays are at least 1.3 wide, and joists stand only between bays. A
    /// Width of 8 gives 6 bays and 5 joists, from x = -2.67 to 2.67. Width must be at least 1.3.
    /// </summary>
    public Piece Joists(float height, Color color)
    {
        int bays = (int)(Width / 1.3f);
        return Piece.Detail(() => Shape.Box(0.18f, 0.2f, Depth - 2 * Thickness, color)
            .Moved(Width / bays - Width / 2, height, 0).Repeated(bays - 1, Vector3.Right * Width / bays)).Indoors();
    }

    /// <summary>
    /// Turned inside out, so that its far sides show through the openings. The small inset keeps it
    /// just behind the flat outer panels.
    /// </summary>
    private Shape DistantRoom() => Within(MathF.Max(Bottom, GroundFloor), Top, 0.05f).ToShape(Gloom).InsideOut();

    private Solid Within(float from, float to, float inset) =>
        Solid.Box(new(inset - Width / 2, from, inset - Depth / 2), new(Width / 2 - inset, to, Depth / 2 - inset));

    private Shape Panelling(Wall wall) => Wainscot is { } paint ? wall.Wainscot(Finish.Boards(paint)) : Shape.Empty;

    private Piece Side(float length, Opening[] openings)
    {
        var wall = new Wall(length, Bottom, Top, Thickness, openings);
        return Trim(wall) + new Piece(
            () => wall.Outside(Outside) + Finish.Sheltered(wall.Inside(Inside) + wall.Reveals(Inside) + Panelling(wall)),
            () => wall.Distant(Outside),
            wall.Solids());
    }
}
