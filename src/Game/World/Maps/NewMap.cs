namespace Vornhald.Game;

/// <summary>What a map starts as: a low, bare island.</summary>
public static class NewMap
{
    public const float CloudCoverage = 0.8f;
    public const float CloudSoftness = 0.5f;
    public const int ThumbnailWidth = 300;
    public const int ThumbnailHeight = 200;

    private const int Side = TerrainGrid.Cells;

    public static Texture HeightMap() => new("HeightMap", Side, Side, pixels =>
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            (int z, int x) = Math.DivRem(i, Side);
            float grey = Mound(x, z, Side);
            pixels[i] = new Color(grey, grey, grey);
        }
    });

    public static Texture ColorMap() => new(Side, Side) { Mipmaps = true };

    /// <summary>The shape of the island, and of a brush: 0 in a square's corners and about 0.29 in its middle.</summary>
    public static float Mound(int x, int z, int side) => MathF.Pow(MathF.Sqrt(x * (side - x) + z * (side - z)) / (0.8f * side), 10);
}
