/*
 * Paints two square textures at start-up by evaluating a function of uv for each texel. Building
 * packs four surface patterns into its channels: masonry, tiles, boards, and a plain grain in
 * alpha. Each pattern has to meet itself at the edges, so cell counts are whole and the noise
 * periods fit the scale of their coordinates. ToEdge is the common tool for finding joints and
 * gaps.
 */
namespace Vornhald.Content;

/// <summary>The tiling detail of map objects. A value of 0.5 leaves a colour as it is.</summary>
internal static class Patterns
{
    /// <summary>The metres that one repeat covers.</summary>
    public const float TileSize = 3;

    private const int Side = 256;

    /// <summary>One <see cref="Finish"/> to a channel.</summary>
    public static Texture Building { get; } = Texture.Painted("Building patterns", Side, Side, uv =>
    {
        // The period equals the factor on uv, so the noise closes on itself at uv = 1; change both
        // together. Taking off 0.5 centres it, so that it lightens as much as it darkens.
        float grain = Noise.Fractal(uv.X * 5, uv.Y * 5, octaves: 4, seed: 3, period: 5) - 0.5f;
        float speckle = Noise.Fractal(uv.X * 40, uv.Y * 40, octaves: 2, seed: 4, period: 40) - 0.5f;
        return new Color(
            Masonry(uv) + grain * 0.2f + speckle * 0.06f,
            Tiles(uv) + grain * 0.15f,
            Boards(uv),
            0.49f + grain * 0.24f + speckle * 0.15f);
    });

    public static Texture Leaves { get; } = Texture.Painted("Leaves", Side, Side, uv => Color.White.Shaded(Leaf(uv)));

    private static float Masonry(Vector2 uv)
    {
        const int Courses = 11;
        // The hash of the course sets how many stones it has, from 5 upwards, and a second hash
        // shifts them, so that upright joints don't line up.
        int course = (int)(uv.Y * Courses), stones = 5 + (int)(Noise.Hash(course, 1) * 4);
        float along = Blend.Repeat(uv.X + Noise.Hash(course, 2), 1) * stones;
        // Turns both distances from cells into metres before comparing them, so that joints are
        // equally wide either way. With 5 stones to a course, 0.1 of a stone is 0.1 / 5 × 3 = 0.06
        // metres, already clear of the joint, which ends at 0.026.
        float joint = MathF.Min(ToEdge(along) / stones, ToEdge(uv.Y * Courses) / Courses) * TileSize;
        float face = 0.46f + 0.11f * Noise.Hash((int)along, course, 5);
        return Blend.Lerp(0.37f, face, Blend.Smooth(0.004f, 0.026f, joint));
    }

    private static float Tiles(Vector2 uv)
    {
        const int Rows = 10, Across = 12;
        int row = (int)(uv.Y * Rows);
        // Every other row moves by half a tile. The number of rows has to stay even, or the shift
        // would jump where the texture repeats.
        float along = Blend.Repeat(uv.X * Across + row * 0.5f, Across);
        float overlap = Blend.Smooth(0.7f, 1, uv.Y * Rows - row), gap = Blend.Smooth(0.08f, 0, ToEdge(along));
        return 0.47f + 0.13f * Noise.Hash((int)along, row, 7) - 0.17f * MathF.Max(overlap, gap * 0.7f);
    }

    private static float Boards(Vector2 uv)
    {
        const int Across = 14;
        float along = uv.X * Across;
        // The whole number of the board moves its streaks along, so that neighbours differ. Both
        // 64 and 4 are multiples of the period, which keeps the repeat seamless.
        float streaks = Noise.Perlin(uv.X * 64, uv.Y * 4 + (int)along, seed: 9, period: 4) - 0.5f;
        return 0.46f + 0.11f * Noise.Hash((int)along, 0, 11) + 0.12f * streaks - 0.2f * Blend.Smooth(0.1f, 0.01f, ToEdge(along));
    }

    // Overlapping leaves: the topmost one that covers a spot gives its shade, and the gaps between them are dark.
    private static float Leaf(Vector2 uv)
    {
        const int Across = 18;
        Vector2 spot = uv * Across;
        float top = 0;
        for (int i = 0; i < 9; i++)
        {
            // Visits the cell and its eight neighbours: i = 5 gives x + 1 and y + 0. That is
            // enough, because a leaf reaches √(0.5 / 0.55) = 0.95 from its centre, less than one
            // cell.
            int x = (int)spot.X + i % 3 - 1, y = (int)spot.Y + i / 3 - 1;
            // Wraps the cell, so that leaves crossing one edge of the texture come back at the
            // other.
            float Draw(int what) => Noise.Hash((x + Across) % Across, (y + Across) % Across, what);

            Vector2 offset = spot - new Vector2(x + Draw(1), y + Draw(2));
            (float sin, float cos) = float.SinCosPi(Draw(3));
            float along = offset.X * cos + offset.Y * sin, across = offset.Y * cos - offset.X * sin;
            if (MathF.Abs(across) < 0.5f - 0.55f * along * along)
                top = MathF.Max(top, 0.2f + 0.8f * Draw(4));
        }

        // Gaps keep top at 0 and come out at 0.39, while a leaf lies between about 0.43 and 0.6.
        return 0.39f + 0.21f * top;
    }

    /// <summary>
    /// Distance to the nearest whole number, from 0 to 0.5, in cells: 3.8 gives 0.2.
    /// </summary>
    private static float ToEdge(float cells) => MathF.Abs(cells - MathF.Round(cells));
}
