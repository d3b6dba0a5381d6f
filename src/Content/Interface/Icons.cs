/*
 * Draws the pictures that buttons and other controls show, from shapes given as path text on a
 * grid about 24 units wide, x running right and y down. Each property is set once, when the class
 * is initialised, by handing a name and a drawing function to Draw. The pen's calls chain and
 * their order counts: after Erasing, shapes cut into what is already there, until Drawing turns
 * that off, and Turned comes before the shapes it tilts.
 */
using static Vornhald.Content.IconPen;

namespace Vornhald.Content;

/// <summary>The interface's pictures: white on clear, to be tinted, and drawn when first shown.</summary>
public static partial class Icons
{
    public static Texture ChevronUp { get; } = Chevron("up", 0);

    public static Texture ChevronRight { get; } = Chevron("right", 90);

    public static Texture ChevronDown { get; } = Chevron("down", 180);

    public static Texture ChevronLeft { get; } = Chevron("left", 270);

    public static Texture Close { get; } = Draw("close", pen => pen.Line("M5.5 5.5 L18.5 18.5 M18.5 5.5 L5.5 18.5", 2.6f));

    public static Texture Check { get; } = Draw("check", pen => pen.Line("M4 12.8 L9.4 18 L20 6.5", 2.8f));

    public static Texture Plus { get; } = Draw("plus", pen => pen.Line("M12 4 V20 M4 12 H20", 2.8f));

    public static Texture Pause { get; } = Draw("pause", pen => pen.Box(5.5f, 4, 4.5f, 16, 1).Box(14, 4, 4.5f, 16, 1));

    public static Texture Play { get; } = Draw("play", pen => pen.Fill("M6 3 L21 12 L6 21 Z"));

    public static Texture Chat { get; } = Draw("chat", pen => pen
        .Box(2, 3.5f, 20, 14, 2.5f).Fill("M6 16 V22 L13 16 Z").Erasing().Line("M6.5 8.5 H17.5 M6.5 12.5 H13.5", 1.7f));

    /// <summary>
    /// The bars share a foot at y 21 (10 + 11, 3 + 18, 13.5 + 7.5) and stand 1.3 apart, so a new
    /// height needs a new y too.
    /// </summary>
    public static Texture Scoreboard { get; } = Draw("scoreboard", pen => pen
        .Box(2, 10, 5.8f, 11).Box(9.1f, 3, 5.8f, 18).Box(16.2f, 13.5f, 5.8f, 7.5f));

    public static Texture Globe { get; } = Draw("globe", pen => pen
        .Ring(12, 12, 9.6f, 1.8f).Line("M12 2.4 C6 7 6 17 12 21.6 C18 17 18 7 12 2.4 M3.2 8.8 H20.8 M3.2 15.2 H20.8", 1.5f));

    public static Texture Map { get; } = Draw("map", pen => pen
        .Fill("M2 5.5 L7.8 3 V18.5 L2 21 Z M9.2 3 L14.8 5.5 V21 L9.2 18.5 Z M16.2 5.5 L22 3 V18.5 L16.2 21 Z"));

    public static Texture Download { get; } = Draw("download", pen => pen
        .Line("M12 3 V15 M7 10.5 L12 15.5 L17 10.5 M3.5 16 V20.5 H20.5 V16", 2.3f));

    public static Texture Exit { get; } = Draw("exit", pen => pen
        .Line("M10 3.5 H4 V20.5 H10 M10 12 H21 M16.5 7.5 L21 12 L16.5 16.5", 2.3f));

    public static Texture Magnifier { get; } = Draw("magnifier", pen => pen
        .Ring(10, 10, 7).Line("M15.5 15.5 L21 21", 3).Line("M10 7 V13 M7 10 H13", 1.6f));

    /// <summary>
    /// Drawn upright around x 12 and then tilted. The ends, at y -0.5 and 25, overrun the height of
    /// the grid, but the tilt swings them towards its corners, where there is more room.
    /// </summary>
    public static Texture Edit { get; } = Draw("edit", pen => pen
        .Turned(45).Box(9.2f, -0.5f, 5.6f, 3.8f, 1.2f).Fill("M9.2 4.6 H14.8 V18 H9.2 Z M9.2 19.2 H14.8 L12 25 Z"));

    public static Texture Sculpt { get; } = Draw("sculpt", pen => pen
        .Fill("M1 21 L8.5 7 L13 15 L16 11.5 L23 21 Z").Line("M18.5 8.5 V2.5 M15.7 5 L18.5 2.2 L21.3 5", 1.8f));

    public static Texture Paint { get; } = Draw("paint", pen => pen
        .Fill("M20 2 C21.5 1.5 22.5 2.5 22 4 L14 15.2 L9.6 11 Z")
        .Fill("M8.5 12.3 L12.6 16.3 C12.5 21 7 23 1.8 21 C5.5 19 3 13.5 8.5 12.3 Z"));

    /// <summary>
    /// The erased edges start and end slightly beyond the outline, as at x 2 against 2.5, so that
    /// the cuts run right through it.
    /// </summary>
    public static Texture Cube { get; } = Draw("cube", pen => pen
        .Fill("M12 1.5 L21.5 6.7 V17.3 L12 22.5 L2.5 17.3 V6.7 Z").Erasing().Line("M2 6.5 L12 12 L22 6.5 M12 12 V23", 1.4f));

    /// <summary>
    /// The arc joins (15, 9) to (15, 20), which are 11 apart, twice its radius of 5.5, and so is
    /// exactly a half circle.
    /// </summary>
    public static Texture Undo { get; } = Draw("undo", pen => pen
        .Line("M8.5 4 L3.5 9 L8.5 14 M4 9 H15 A5.5 5.5 0 0 1 15 20 H10", 2.4f));

    public static Texture Copy { get; } = Draw("copy", pen => pen.Box(8, 8, 14, 14, 2).Line("M4.5 15.5 H3 V3 H15.5 V4.5"));

    public static Texture Bin { get; } = Draw("bin", pen => pen
        .Line("M4 5.5 H20 M9.5 5 V2.7 H14.5 V5").Fill("M5 8 H19 L17.8 22 H6.2 Z")
        .Erasing().Line("M9.8 11.5 V18.5 M14.2 11.5 V18.5", 1.6f));

    public static Texture Save { get; } = Draw("save", pen => pen
        .Fill("M3 3 H17.5 L21 6.5 V21 H3 Z").Erasing().Box(6, 5.3f, 9, 4.4f).Disc(12, 15.3f, 3));

    public static Texture Folder { get; } = Draw("folder", pen => pen
        .Fill("M2 4 H9.3 L11.5 6.3 H20 V8.8 H5 L2 17 Z M6 10.2 H23 L19.6 20 H2.5 Z"));

    public static Texture Eye { get; } = Draw("eye", pen => pen
        .Fill("M1 12 C6 2.5 18 2.5 23 12 C18 21.5 6 21.5 1 12 Z").Erasing().Ring(12, 12, 3.9f));

    /// <summary>
    /// The erased discs are larger than the cloud drawn over them, 6.4 against 5 on the left, which
    /// leaves a clear rim of 1.4 between cloud and sun.
    /// </summary>
    public static Texture Weather { get; } = Draw("weather", pen => pen
        .Disc(15.5f, 8.5f, 4).Line("M15.5 1.2 V2.4 M21.6 8.5 H22.8 M20 4 L20.8 3.2 M11 4 L10.2 3.2 M20 13 L20.8 13.8", 1.5f)
        .Erasing().Disc(10, 13.5f, 6.4f).Disc(16, 17.3f, 5)
        .Drawing().Disc(10, 13.5f, 5).Box(1.5f, 13.6f, 18, 7.4f, 3.7f));

    /// <summary>
    /// The tip at y 8.5 is above the ends at 15.5, so 0 degrees points up, and larger angles go
    /// clockwise.
    /// </summary>
    private static Texture Chevron(string name, float degrees) =>
        Draw("chevron " + name, pen => pen.Turned(degrees).Line("M5 15.5 L12 8.5 L19 15.5", 2.8f));
}
