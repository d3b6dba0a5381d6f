namespace Vornhald.Content;

/// <summary>
/// The two armies' materials, and where each colour lies in their palette textures. A white shape that is
/// <see cref="Shape.Mapped(Vector2)"/> to a swatch takes the colour of whichever army's material it is drawn with.
/// </summary>
public static class Uniform
{
    private const int Width = 16;

    private static readonly List<(Color German, Color British)> Swatches = [];

    public static readonly Vector2 Tunic = Swatch(Color.Hex(0x5E6B68), Color.Hex(0x8B7A50));
    public static readonly Vector2 Trousers = Swatch(Color.Hex(0x535B60), Color.Hex(0x82714A));
    public static readonly Vector2 Collar = Swatch(Color.Hex(0x2C3B35), Color.Hex(0x766641));
    public static readonly Vector2 Webbing = Swatch(Color.Hex(0x302C29), Color.Hex(0xB8AE80));
    public static readonly Vector2 Helmet = Swatch(Color.Hex(0x454E50), Color.Hex(0x62633C));
    public static readonly Vector2 Boots = Swatch(Color.Hex(0x322F2D), Color.Hex(0x382B21));

    /// <summary>From the ankle up: a jackboot's shaft, or a gaiter.</summary>
    public static readonly Vector2 Ankles = Swatch(Color.Hex(0x373331), Color.Hex(0xB0A679));

    /// <summary>Below the knee: more jackboot, or more trousers.</summary>
    public static readonly Vector2 Calves = Swatch(Color.Hex(0x373331), Color.Hex(0x82714A));

    public static readonly Vector2 Skin = Swatch(Palette.Skin, Palette.Skin);
    public static readonly Vector2 Hair = Swatch(Color.Hex(0x7A6340), Color.Hex(0x4A3424));

    /// <summary>White, for shapes that bring their own colour.</summary>
    public static readonly Vector2 Plain = Swatch(Color.White, Color.White);

    public static Material German { get; } = Dyed("German uniform", swatch => swatch.German);

    public static Material British { get; } = Dyed("British uniform", swatch => swatch.British);

    private static Vector2 Swatch(Color german, Color british)
    {
        Swatches.Add((german, british));
        return new Vector2((Swatches.Count - 0.5f) / Width, 0.5f);
    }

    private static Material Dyed(string name, Func<(Color German, Color British), Color> choose) => new(name)
    {
        MainTexture = new Texture(name, Width, 1, pixels =>
        {
            for (int i = 0; i < Swatches.Count; i++)
                pixels[i] = choose(Swatches[i]);
        })
        { Smooth = false },
    };
}
