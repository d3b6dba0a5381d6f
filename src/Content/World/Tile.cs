namespace Vornhald.Content;

/// <summary>A square of values from 0 to 1 that repeats without a seam, on its way into one channel of a texture.</summary>
internal sealed class Tile
{
    private readonly int side;
    private readonly float[] values;

    /// <summary><paramref name="valueAt"/> takes coordinates from 0 to 1.</summary>
    public Tile(int side, Func<Vector2, float> valueAt)
    {
        (this.side, values) = (side, new float[side * side]);
        for (int i = 0; i < values.Length; i++)
            values[i] = valueAt(new Vector2(i % side, i / side) / side);
    }

    /// <summary>Noise with that many features across the tile, stretched to use the whole range.</summary>
    public static float Speckle(Vector2 at, int across, int octaves, int seed) =>
        Blend.Fraction(0.22f, 0.78f, Noise.Fractal(at.X * across, at.Y * across, octaves, seed, across));

    /// <summary>Up to four tiles, painted side by side, as the channels of one texture.</summary>
    public static Texture Packed(string name, int side, params Func<int, Tile>[] channels) => new(name, side, side, pixels =>
    {
        var tiles = new Tile[channels.Length];
        Parallel.For(0, tiles.Length, channel => tiles[channel] = channels[channel](side));
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Color(Value(0, i), Value(1, i), Value(2, i), Value(3, i));

        float Value(int channel, int i) => channel < tiles.Length ? tiles[channel].values[i] : 1;
    })
    { Mipmaps = true };

    /// <summary>
    /// Lays down an ellipse, in pixels, with its length turned by <paramref name="angle"/> radians.
    /// <paramref name="valueAt"/> takes a point of the unit disc whose y runs along it.
    /// </summary>
    public void Dab(Vector2 center, Vector2 radii, float angle, Func<Vector2, float> valueAt)
    {
        (float sin, float cos) = MathF.SinCos(angle);
        float halfWidth = (radii * new Vector2(cos, sin)).Length(), halfHeight = (radii * new Vector2(sin, cos)).Length();
        float sharpness = MathF.Min(radii.X, radii.Y);
        for (int y = (int)(center.Y - halfHeight); y <= center.Y + halfHeight; y++)
        {
            for (int x = (int)(center.X - halfWidth); x <= center.X + halfWidth; x++)
            {
                Vector2 offset = new Vector2(x, y) - center;
                Vector2 at = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos) / radii;
                if (at.LengthSquared() >= 1)
                    continue;
                ref float value = ref values[(y + side) % side * side + (x + side) % side];
                value = Blend.Lerp(value, valueAt(at), (1 - at.Length()) * sharpness);
            }
        }
    }

    /// <summary>Calls <paramref name="dab"/> with that many places all over the tile.</summary>
    public Tile Strewn(int count, Action<Tile, Vector2, RandomSource> dab)
    {
        var random = new RandomSource(count);
        for (int i = 0; i < count; i++)
            dab(this, new Vector2(random.Range(0f, side), random.Range(0f, side)), random);
        return this;
    }
}
