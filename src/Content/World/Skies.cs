namespace Vornhald.Content;

/// <summary>The three skies, and the cloud layer that drifts over them.</summary>
internal static class Skies
{
    private static readonly Shader Shader = Shaders.Named("Sky", "Land");

    private static readonly Texture Morning =
        Panorama("morning_partly_cloudy", Color.Hex(0xC9D3DA), Color.Hex(0x8DB0D6), Color.Hex(0x4673B4), Color.Hex(0xE8ECF0, 0.45f));

    private static readonly Texture Sunrise =
        Panorama("sunrise_partly_cloudy", Color.Hex(0xE6B585), Color.Hex(0xA5A4B0), Color.Hex(0x4A608F), Color.Hex(0xF0B9A0, 0.6f));

    private static readonly Texture Overcast =
        Panorama("afternoon_overcast", Color.Hex(0x85878A), Color.Hex(0x8C9096), Color.Hex(0x999EA6), Color.Hex(0x5F636A, 0.8f));

    /// <summary>Red is the clouds' density. Green is the same without the fine detail, to shade them by.</summary>
    public static Texture Clouds { get; } = Tile.Packed("Clouds", 512, side => Billows(side, 3), side => Billows(side, 1));

    public static void Install(Resources resources)
    {
        foreach (Texture sky in (Texture[])[Morning, Sunrise, Overcast])
            resources.Add("Editor_Skys/" + sky.Name, () => sky);
    }

    /// <summary>Each scene needs its own, because the weather changes it.</summary>
    public static Material Material()
    {
        var sky = new Material("Sky") { Shader = Shader, MainTexture = Morning };
        sky.Set("_Clouds", Clouds);
        return sky;
    }

    private static Tile Billows(int side, int octaves) => new(side, at =>
        Tile.Speckle(at, 6, 3, seed: 21) + 0.3f * (Tile.Speckle(at, 32, octaves, seed: 22) - 0.5f));

    // The rows crowd towards the horizon, where the colour changes fastest. High, thin streaks lie across them.
    private static Texture Panorama(string name, Color horizon, Color middle, Color zenith, Color streaks)
    {
        var picture = Texture.Painted(name, 256, 96, uv =>
        {
            Color air = Blend.Lerp(Blend.Lerp(horizon, middle, Blend.Smooth(0.05f, 0.5f, uv.Y)), zenith, Blend.Smooth(0.35f, 1, uv.Y));
            float wisps = Blend.Smooth(0.48f, 0.7f, Noise.Fractal(uv.X * 10, uv.Y * 16, 3, seed: 31, period: 10));
            return Blend.Lerp(air, streaks, wisps * streaks.A * Blend.Smooth(0.75f, 0.3f, uv.Y)).WithAlpha(1);
        });

        // Where the picture's ends meet, the jump in its coordinates would pick the smallest level.
        picture.Mipmaps = false;
        return picture;
    }
}
