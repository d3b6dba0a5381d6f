namespace Vornhald.Content;

/// <summary>Maps as a staff officer would have them. They are dark, so that what is drawn on them stands out.</summary>
internal static class Chart
{
    public static readonly Color Deeps = Color.Hex(0x1E323C);

    private static readonly Color Shallows = Color.Hex(0x30505A);
    private static readonly Color Sand = Color.Hex(0x7C7156), Road = Color.Hex(0x8F7F60), Grass = Color.Hex(0x3E4C32);
    private static readonly Color Cobbles = Color.Hex(0x85857E);

    /// <summary>The contour lines of no place at all, white on clear, for a backdrop.</summary>
    public static Texture Contours { get; } = Texture.Painted("contours", 960, 540, uv =>
    {
        const float Lines = 26;
        Vector2 at = uv * new Vector2(3.2f, 1.8f);
        float level = Noise.Perlin(at.X, at.Y, seed: 44) * Lines;
        return Color.White.WithAlpha(Blend.Smooth(0.12f, 0, MathF.Abs(level - MathF.Round(level))));
    });

    /// <summary>Sea, sand, fields, roads and paving, with the slopes shaded. Its pixels match the height map's.</summary>
    public static Texture Draw(Texture heightMap, Texture colorMap, TerrainPlacement placement)
    {
        return new Texture("Minimap", TerrainGrid.Cells, TerrainGrid.Cells, Paint) { Repeats = false, Mipmaps = true };

        void Paint(Pixel[] pixels)
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                (int y, int x) = Math.DivRem(i, TerrainGrid.Cells);
                float height = HeightAt(x, y), slope = (HeightAt(x + 1, y + 1) - height) / placement.Size;
                Color land = Surface(colorMap[x, y]).Shaded(1 + Math.Clamp(slope * 0.7f, -0.3f, 0.3f));
                pixels[i] = Blend.Lerp(Blend.Lerp(Shallows, Deeps, -height / 1.5f), land, 0.5f + height * 4);
            }
        }

        float HeightAt(int x, int y) => placement.Level + placement.Height * heightMap[x, y].Luma;
    }

    private static Color Surface(Color mask) => Blend.Lerp(Blend.Lerp(Blend.Lerp(Sand, Grass, mask.G), Road, mask.R), Cobbles, mask.B);
}
