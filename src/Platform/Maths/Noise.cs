namespace Vornhald.Platform;

/// <summary>Repeatable gradient noise. Every result lies in 0..1, around 0.5.</summary>
public static class Noise
{
    /// <summary>One octave, with features about one unit wide. It tiles every <paramref name="period"/> units if given.</summary>
    public static float Perlin(float x, float y, int seed = 0, int period = 0)
    {
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        float u = Fade(x - left), v = Fade(y - bottom);
        float low = float.Lerp(Slope(left, bottom), Slope(left + 1, bottom), u);
        float high = float.Lerp(Slope(left, bottom + 1), Slope(left + 1, bottom + 1), u);
        return Blend.Clamp01(0.5f + 0.7f * float.Lerp(low, high, v));

        float Slope(int column, int row)
        {
            uint bits = period > 0 ? Mix(Wrap(column), Wrap(row), seed) : Mix(column, row, seed);
            return ((bits & 0xFFFF) / 32767.5f - 1) * (x - column) + ((bits >> 16) / 32767.5f - 1) * (y - row);
        }

        int Wrap(int cell) => (cell % period + period) % period;

        static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
    }

    /// <summary>Octaves of <see cref="Perlin"/>, each twice as fine and half as strong as the last.</summary>
    public static float Fractal(float x, float y, int octaves, int seed = 0, int period = 0)
    {
        float sum = 0, total = 0;
        for (int octave = 0; octave < octaves; octave++)
        {
            int scale = 1 << octave;
            sum += Perlin(x * scale, y * scale, seed + octave, period * scale) / scale;
            total += 1f / scale;
        }

        return sum / total;
    }

    /// <summary>An unrelated value for every cell.</summary>
    public static float Hash(int x, int y, int seed = 0) => (Mix(x, y, seed) >> 8) / (float)(1 << 24);

    private static uint Mix(int x, int y, int seed)
    {
        uint bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + (uint)seed * 0xC2B2AE3D + 0x27D4EB2F;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return bits ^ bits >> 15;
    }
}
