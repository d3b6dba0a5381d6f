namespace Vornhald.Content;

/// <summary>
/// Colours that carry a surface pattern. So that a whole house is one draw, a vertex's alpha tells Scenery.glsl which pattern to
/// lay over it, and whether it is under a roof.
/// </summary>
internal static class Finish
{
    private const float ShelterStep = 0.5f;

    // Keeps limestone the colour of honey in the blue light of the shade.
    private static Color Warmth => new(1.02f, 0.99f, 0.92f);

    public static Color Stone => Masonry(Palette.Limestone * Warmth);

    public static Color DressedStone => Rough(Color.Hex(0xD0C6AE));

    public static Color Slate => Tiles(Palette.Slate.Shaded(1.12f));

    public static Color Plaster => Rough(Palette.Plaster * Warmth);

    public static Color Concrete => Rough(Palette.Concrete);

    public static Color Wood => Boards(Palette.Timber);

    public static Color Oak => Color.Hex(0x4F3C2B);

    public static Color Iron => Rough(Color.Hex(0x3C3F40));

    public static Color Masonry(Color color) => color.WithAlpha(11 / 12f);

    public static Color Tiles(Color color) => color.WithAlpha(10 / 12f);

    public static Color Boards(Color color) => color.WithAlpha(9 / 12f);

    public static Color Rough(Color color) => color.WithAlpha(8 / 12f);

    public static Color Stalks(Color color) => color.WithAlpha(7 / 12f);

    public static Shape Sheltered(Shape shape) =>
        shape.WithCorners((_, corner) => corner.Color.A > ShelterStep + 0.04f
            ? corner with { Color = corner.Color.WithAlpha(corner.Color.A - ShelterStep) }
            : corner);
}
