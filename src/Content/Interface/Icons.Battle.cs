/*
 * Draws the pictures for actions, classes, helmets, kills and sights, each as a chain of pen
 * strokes on a grid of 24 by 24 with its middle at 12, 12. A turn or a switch to erasing holds for
 * the rest of its chain, so the order of the calls matters. The pictures are white, so inner
 * detail has to be a gap or a hole. Static properties are set in the order they are written, so
 * AllClasses must stay below the four pictures it lists, or it would hold nulls.
 */
using static Vornhald.Content.IconPen;

namespace Vornhald.Content;

public static partial class Icons
{
    /// <summary>
    /// Helmet and face are two shapes in one path. The gap between y 13 and 14.2 keeps them apart
    /// in a single colour.
    /// </summary>
    private const string HelmetedHead =
        "M4.5 10.5 C4.5 0.5 19.5 0.5 19.5 10.5 L22 13 H2 Z M6.2 14.2 H17.8 C17.5 19 15 22 12 22 C9 22 6.5 19 6.2 14.2 Z";

    /// <summary>
    /// Drawn upright, then tilted by the turn that comes first. The tip at y -1 would be clipped
    /// upright, but at 45 degrees it lands near 21.2, 2.8, inside the picture.
    /// </summary>
    public static Texture Fire { get; } = Draw("fire", pen => pen
        .Turned(45).Fill("M12 -1 C14 1.5 14.4 4 14.4 6.5 H9.6 C9.6 4 10 1.5 12 -1 Z")
        .Fill("M9.4 7.5 H14.6 V9.3 L15.6 11 V21.5 H8.4 V11 L9.4 9.3 Z").Box(8.2f, 22.4f, 7.6f, 1.6f, 0.4f));

    /// <summary>
    /// Around turns the pen 90 degrees before each tick, so one upright line yields all four. Each
    /// tick crosses the ring, whose top is at y 4.
    /// </summary>
    public static Texture Aim { get; } = Draw("aim", pen => pen
        .Ring(12, 12, 8, 1.8f).Disc(12, 12, 1.6f).Around(4, tick => tick.Line("M12 1.2 V6.8", 1.8f)));

    /// <summary>
    /// The arc's flags, 1 1, send it the long way round and clockwise, so that it ends at the
    /// arrowhead in the upper right.
    /// </summary>
    public static Texture Reload { get; } = Draw("reload", pen => pen
        .Line("M21.5 13 A9.55 9.55 0 1 1 18.6 5.1").Fill("M22 1.8 V8.6 H15.2 Z")
        .Fill("M12 6.2 C13.6 7.6 14 9 14 10.8 H10 C10 9 10.4 7.6 12 6.2 Z").Box(9.8f, 11.6f, 4.4f, 5.8f, 0.3f));

    /// <summary>
    /// As with the cartridge, the length from y -0.5 to 25 fits only because of the turn.
    /// </summary>
    public static Texture StickGrenade { get; } = Draw("stick grenade", pen => pen
        .Turned(42).Box(8.3f, -0.5f, 7.4f, 8.3f, 1).Fill("M10 8.7 H14 L13.2 12 L13.9 22 H10.1 L10.8 12 Z")
        .Box(9.7f, 22.8f, 4.6f, 2.2f, 0.7f));

    /// <summary>
    /// The grooves are cut last and go through whatever is already drawn. They stop at x 17.6 to
    /// leave the curved line on the right whole.
    /// </summary>
    public static Texture EggGrenade { get; } = Draw("egg grenade", pen => pen
        .Fill("M11 6.5 C19.5 6.5 19.5 23 11 23 C2.5 23 2.5 6.5 11 6.5 Z").Box(8.6f, 2.2f, 4.8f, 3.6f)
        .Line("M13 3.2 C18 4 20 9 20 15", 1.6f).Ring(5.8f, 4, 2.1f, 1.1f)
        .Erasing().Line("M3 12 H17.6 M3 17.2 H17.6 M9.3 7 C8 12 8 18 9.3 23 M12.7 7 C14 12 14 18 12.7 23", 0.9f));

    public static Texture Jump { get; } = Draw("jump", pen => pen
        .Line("M6 9 L12 3 L18 9 M6 15.5 L12 9.5 L18 15.5", 2.6f).Line("M4 21 H20"));

    public static Texture Sprint { get; } = Draw("sprint", pen => pen
        .Disc(16.6f, 3.6f, 2.4f).Line("M14 8 L11.2 13.6", 3.6f)
        .Line("M6.2 10 L9 7 L14 7.6 L16.6 11 L20.6 11.4", 2).Line("M11.2 14 L15.4 17 L13.6 22 M11 14 L8.6 18.2 L3.4 18.6", 2.4f));

    public static Texture Stance { get; } = Draw("stance", pen => pen
        .Disc(11.4f, 4.6f, 2.5f).Line("M10 9.6 L8.2 15", 3.8f).Line("M10.5 9.8 L14 12.2 L17 9.6").Line("M13 8.6 H22.4", 1.5f)
        .Line("M8.6 15.2 L14.6 15.8 V21.2 M8.2 15.5 L8.8 21.2 H3.2", 2.4f));

    /// <summary>
    /// The second pass is turned by 180 degrees, which puts an arrow pointing left at y 16.5 under
    /// the one pointing right at 7.5.
    /// </summary>
    public static Texture Switch { get; } = Draw("switch", pen => pen
        .Around(2, arrow => arrow.Line("M4 7.5 H20 M16 3.5 L20 7.5 L16 11.5", 2.3f)));

    public static Texture PickUp { get; } = Draw("pick up", pen => pen
        .Line("M12 16 V3.5 M7 8 L12 3 L17 8 M3.5 15 V20.5 H20.5 V15", 2.3f));

    /// <summary>
    /// One chevron three times, each 5.4 lower than the last. The texture takes its name from the
    /// class constant, as do the other three class pictures.
    /// </summary>
    public static Texture Assault { get; } = Draw(Classes.Assault, pen => pen
        .Fill("M3.5 8 L12 1.5 L20.5 8 V12 L12 5.5 L3.5 12 Z M3.5 13.4 L12 6.9 L20.5 13.4 V17.4 L12 10.9 L3.5 17.4 Z")
        .Fill("M3.5 18.8 L12 12.3 L20.5 18.8 V22.8 L12 16.3 L3.5 22.8 Z"));

    public static Texture Medic { get; } = Draw(Classes.Medic, pen => pen.Box(8.5f, 2.5f, 7, 19, 1).Box(2.5f, 8.5f, 19, 7, 1));

    /// <summary>
    /// Three rounds, each 6 wide and 7 apart, which leaves gaps of 1.
    /// </summary>
    public static Texture Support { get; } = Draw(Classes.Support, pen =>
    {
        // Keep x a whole number: a fraction put into the path text would be written with a comma
        // in some cultures and spoil the path. The lower-case c is relative, so only the starting
        // point has to move.
        foreach (int x in (int[])[2, 9, 16])
            pen.Fill($"M{x} 8.5 c0.5 -3 1.2 -5 3 -7 c1.8 2 2.5 4 3 7 Z").Box(x + 0.2f, 9.6f, 5.6f, 10).Box(x, 20.5f, 6, 1.8f);
    });

    /// <summary>
    /// Cutting discs of radius 2.8 from discs of 4.8 leaves rims 2 wide, and also clears the part
    /// of the tubes that lies beneath.
    /// </summary>
    public static Texture Scout { get; } = Draw(Classes.Scout, pen => pen
        .Fill("M5.5 4 H10 V16 H1.6 Z M18.5 4 H14 V16 H22.4 Z").Box(9, 8, 6, 5).Disc(6, 16, 4.8f).Disc(18, 16, 4.8f)
        .Erasing().Disc(6, 16, 2.8f).Disc(18, 16, 2.8f));

    /// <summary>Each is named after its class.</summary>
    public static IReadOnlyList<Texture> AllClasses { get; } = [Assault, Medic, Support, Scout];

    public static Texture Helmet { get; } = Draw("helmet", pen => pen.Fill(HelmetedHead));

    public static Texture GermanHelmet { get; } = Draw("German helmet", pen => pen
        .Fill("M4.4 11 C4 0.8 20 0.8 19.6 11 L22.4 18 L18.4 18.4 L16.6 12.6 Q12 11.4 7.4 12.6 L5.6 18.4 L1.6 18 Z")
        .Line("M7.4 14 C8 24 16 24 16.6 14", 1.1f));

    public static Texture BritishHelmet { get; } = Draw("British helmet", pen => pen
        .Fill("M4.6 13 C5 3.4 19 3.4 19.4 13 L23.8 15 C17 17 7 17 0.2 15 Z").Line("M7 16.5 C8 23 16 23 17 16.5", 1.1f));

    /// <summary>
    /// The cross is cut out of the helmet. With its round cap the upright stroke ends at y 12.9,
    /// just short of the lower edge at 13.
    /// </summary>
    public static Texture HeadShot { get; } = Draw("head shot", pen => pen
        .Fill(HelmetedHead).Erasing().Disc(12, 8.4f, 2).Line("M12 4 V12.4 M7.6 8.4 H16.4", 1));

    /// <summary>
    /// The smaller star is a hole, so the background shows through the middle.
    /// </summary>
    public static Texture Explosion { get; } = Draw("explosion", pen => pen
        .Fill("M11.5 1 L14 7.5 L20.5 3 L17.5 10 L23.5 12 L17.5 14.5 L20.5 21 L14 17.5 "
            + "L11.5 23 L9.5 17 L3 20.5 L6.5 14 L0.5 11 L7 9.5 L4.5 3.5 L9.7 7 Z")
        .Erasing().Fill("M12 8.5 L13.2 11 L15.5 12.2 L13.2 13.3 L12 15.8 L10.8 13.3 L8.5 12.2 L10.8 11 Z"));

    /// <summary>
    /// Eyes, nose and the gaps between the teeth are holes. The tooth lines run to y 22, the jaw's
    /// lower edge, so that they open at the bottom.
    /// </summary>
    public static Texture Skull { get; } = Draw("skull", pen => pen
        .Fill("M12 1.8 C23 1.8 23.5 15 17.5 17 V22 H6.5 V17 C0.5 15 1 1.8 12 1.8 Z")
        .Erasing().Disc(8.1f, 11.5f, 2.5f).Disc(15.9f, 11.5f, 2.5f).Fill("M12 13.6 L13.5 16.8 H10.5 Z")
        .Line("M10.2 19.4 V22 M13.8 19.4 V22", 1.1f));

    /// <summary>The picture of open sights; a loadout stores its name.</summary>
    public static Texture IronSight { get; } = Draw("iron sight", pen => pen
        .Line("M4.6 14 A8.2 8.2 0 1 1 19.4 14", 1.4f).Fill("M11.2 9.5 H12.8 L13.4 18 H10.6 Z")
        .Fill("M1.5 15 H8 L10 19 H14 L16 15 H22.5 V22 H1.5 Z"));

    /// <summary>The picture of a telescopic sight; a loadout stores its name.</summary>
    public static Texture ScopeSight { get; } = Draw("scope", pen => pen
        .Ring(12, 12, 10.2f, 1.8f).Fill("M2 11.1 H8.5 V12.9 H2 Z M15.5 11.1 H22 V12.9 H15.5 Z M12 11.6 L13 14 V22 H11 V14 Z"));
}
