/*
 * Paints the particle textures in code and wraps them in materials. Sheet divides a texture into
 * tiles and calls a painter, such as Puff or Burst, for each pixel with its place in the tile and
 * the tile's number, which seeds the noise so that tiles differ. Smoke, clods and spray are alpha
 * blended, while flame, flash and glow go through Glowing and are additive.
 */
namespace Vornhald.Content;

/// <summary>The pictures that particles show. All but spray and glow are sheets of two by two.</summary>
internal static class Sprites
{
    /// <summary>
    /// Must stay above Smoke and Flame: static initialisers run in textual order, and both read it
    /// at once, so below them it would still be null.
    /// </summary>
    private static readonly Texture Puffs = Sheet("Puffs", 128, 2, Puff);

    public static Material Smoke { get; } = new("Smoke") { BlendMode = BlendMode.Alpha, MainTexture = Puffs };

    public static Material Clod { get; } = new("Clod") { BlendMode = BlendMode.Alpha, MainTexture = Sheet("Clods", 32, 2, Lump) };

    public static Material Spray { get; } =
        new("Spray") { BlendMode = BlendMode.Alpha, MainTexture = Sheet("Spray", 64, 1, Spatter) };

    public static Material Flame { get; } = Glowing("Flame", Puffs);

    public static Material Flash { get; } = Glowing("Flash", Sheet("Flash", 128, 2, Burst));

    public static Material Glow { get; } = Glowing("Glow", Sheet("Glow", 32, 1, Halo));

    /// <summary>
    /// Additive and unlit, so fire brightens what is behind it and stays bright at night.
    /// </summary>
    private static Material Glowing(string name, Texture picture) =>
        new(name) { BlendMode = BlendMode.Additive, Lit = false, MainTexture = picture };

    // Each tile is painted from -1 to 1, and told its number.
    private static Texture Sheet(string name, int size, int tiles, Func<Vector2, int, Color> paint) =>
        Texture.Painted(name, size, size, uv =>
        {
            (int column, int row) = ((int)(uv.X * tiles), (int)(uv.Y * tiles));
            // With two tiles, a uv of (0.75, 0.25) is in column 1, row 0, and becomes (0, 0), the
            // centre of tile 1. A uv must stay below 1, or the column would equal the tile count.
            return paint((uv * tiles - new Vector2(column, row)) * 2 - Vector2.One, row * tiles + column);
        });

    private static Color Puff(Vector2 at, int seed)
    {
        float billows = Noise.Fractal(at.X * 2.2f, at.Y * 2.2f, 3, seed * 7);
        // The noise moves the edge: at billows 1 the puff is dense out to 0.8, at 0 it is gone
        // from 0.45. The second factor reaches zero at 1, which keeps a puff from being cut off at
        // its tile's border.
        float density = Blend.Smooth(0.9f, 0.35f, at.Length() + (0.5f - billows) * 0.9f) * Blend.Smooth(1, 0.8f, at.Length());
        return Color.White.Shaded(0.68f + 0.55f * billows).WithAlpha(density);
    }

    /// <summary>
    /// Brightness runs from 0.6 to 1 along y, as if lit from one side. The narrow step from 1.05 to
    /// 1.2 gives a hard outline.
    /// </summary>
    private static Color Lump(Vector2 at, int seed) =>
        Color.White.Shaded(0.8f + 0.2f * at.Y)
            .WithAlpha(Blend.Smooth(1.2f, 1.05f, at.Length() + Noise.Perlin(at.X * 1.6f, at.Y * 1.6f, seed)));

    // Dense in the middle, and breaking up into drops towards the edge.
    private static Color Spatter(Vector2 at, int seed)
    {
        // The noise varies faster in x than in y, which draws the drops out along y.
        float drops = Noise.Fractal(at.X * 9, at.Y * 4, 3, seed), reach = at.Length();
        // The threshold climbs with distance: noise above 0.06 shows at the centre, but at 0.8 it
        // must exceed 0.5, so only separate drops remain.
        return Color.White.Shaded(0.7f + 0.45f * drops)
            .WithAlpha(Blend.Smooth(0, 0.32f, drops - 0.06f - reach * 0.55f) * Blend.Smooth(1, 0.85f, reach));
    }

    // A white-hot heart with ragged tongues of flame.
    private static Color Burst(Vector2 at, int seed)
    {
        float turn = MathF.Atan2(at.Y, at.X) / MathF.Tau + 0.5f;
        // The angle spans 9 noise cells and the period is 9 too, so the pattern closes without a
        // seam where the angle wraps from 1 to 0.
        float tongue = Blend.Fraction(0.3f, 0.75f, Noise.Fractal(turn * 9, at.Length() * 1.5f, 3, seed, period: 9));
        // A flame reaches 0.4 from the centre where tongue is 0, and 1 where it is 1.
        float heat = Blend.Clamp01(1 - at.Length() / (0.4f + 0.6f * tongue));
        return Blend.Lerp(Color.Hex(0xFF6410), Color.Hex(0xFFF0C8), heat * heat * 2.4f).WithAlpha(Blend.Clamp01(heat * 2.2f));
    }

    /// <summary>
    /// The number is taken only to fit the painter's signature. The power tightens the glow:
    /// halfway out, 0.5 becomes about 0.35.
    /// </summary>
    private static Color Halo(Vector2 at, int seed) => Color.White.WithAlpha(MathF.Pow(Blend.Smooth(1, 0, at.Length()), 1.5f));
}
