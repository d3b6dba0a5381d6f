namespace Vornhald.Content;

/// <summary>The lie of the land: a bay to the north (+z), a bluff cut by two draws, and a plateau ringed by hills.</summary>
internal static class NormandyRelief
{
    public const float Plateau = 9;
    public const float WestDraw = -36, EastDraw = 42;

    private const float SeaBed = -3, BeachTop = 2.2f;

    private const float BeachSlope = 0.04f;

    // Bots drown at 1.5 m. One that overshoots into the surf has the whole bay to turn round in.
    private const float Shallows = -1.2f;

    public static Landscape Build() => new(new TerrainPlacement(Size: 2, Height: 20, Level: SeaBed), HeightAt, CoverAt);

    public static float Waterline(float x) => 126 + 0.0012f * x * x + 3 * MathF.Sin(x * 0.045f);

    /// <summary>The z at which the bluff is half climbed.</summary>
    public static float Bluff(float x) => 58 + 0.0034f * x * x;

    private static float HeightAt(Vector2 point)
    {
        float beach = Math.Clamp((Waterline(point.X) - point.Y) * BeachSlope, Shallows, BeachTop);
        return Blend.Lerp(SeaBed, Blend.Lerp(beach, Upland(point), Climb(point)), Inland(point));
    }

    // The crest hides the beach from the fields, and the hills hide the sea that surrounds the map.
    private static float Upland(Vector2 point)
    {
        float crest = 2.5f * Blend.Smooth(52, 24, Bluff(point.X) - point.Y);
        float hills = 6 * Blend.Smooth(115, 195, (point + new Vector2(0, 10)).Length());
        return Plateau + MathF.Max(crest, hills) + 4 * (Noise.Perlin(point.X / 55, point.Y / 55, seed: 2) - 0.5f);
    }

    // From 0 on the beach to 1 on the plateau. The headlands are cliffs, and the draws are long, easy ramps.
    private static float Climb(Vector2 point)
    {
        float draw = Blend.Smooth(17, 3, MathF.Min(MathF.Abs(point.X - WestDraw), MathF.Abs(point.X - EastDraw)));
        float halfDepth = Blend.Lerp(10.5f, 9, Blend.Smooth(70, 110, MathF.Abs(point.X))) + 13 * draw;
        float ragged = 9 * (Noise.Perlin(point.X / 17, point.Y / 17, seed: 5) - 0.5f) * (1 - draw);
        return Blend.Smooth(-halfDepth, halfDepth, Bluff(point.X) - 13 * draw - point.Y + ragged);
    }

    // The grid's far edges repeat its near ones, so all four must lie on the sea bed.
    private static float Inland(Vector2 point)
    {
        float reach = MathF.Sqrt((point * point).Length()) * 0.4f + point.Length() * 0.6f;
        return Blend.Smooth(238, 200, reach + 30 * (Noise.Perlin(point.X / 70, point.Y / 70, seed: 8) - 0.5f));
    }

    // Wide stretches of one pure colour cost a joining player next to nothing to download.
    private static Color CoverAt(Vector2 point, float height)
    {
        if (MathF.Abs(point.Y - Bluff(point.X)) > 25)
            return Blend.Lerp(Landscape.Sand, Landscape.Grass, Blend.Fraction(2.6f, 5, height));

        // The face of the bluff is bare earth, with tongues of turf hanging down it.
        float turf = height + 9 * (Noise.Perlin(point.X / 9, 0.5f, seed: 4) - 0.5f);
        Color face = Blend.Lerp(Landscape.Dirt, Landscape.Grass, Blend.Smooth(5, 8, turf));
        return Blend.Lerp(Landscape.Sand, face, Blend.Fraction(2.6f, 5, height));
    }
}
