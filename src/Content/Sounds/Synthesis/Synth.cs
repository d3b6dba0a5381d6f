namespace Vornhald.Content;

/// <summary>The raw sounds that recipes start from, and their dice. Every sound peaks at about 1.</summary>
internal sealed partial class Synth(int seed, float length)
{
    public RandomSource Random { get; } = new(seed);

    /// <summary>The length of the clip that is being made.</summary>
    public float Length => length;

    /// <summary>Starts at one value and settles on another, most of the way within <paramref name="time"/>.</summary>
    public static Func<float, float> Glide(float from, float to, float time) => t => to + (from - to) * MathF.Exp(-t / time);

    public static Signal Sine(float seconds, Func<float, float> hertz) =>
        Oscillate(seconds, hertz, 0, static (phase, _) => MathF.Sin(phase * MathF.Tau));

    /// <summary>The value, give or take a share of it.</summary>
    public float Vary(float value, float share = 0.1f) => value * (1 + Random.Range(-share, share));

    /// <summary>A smooth random course between -1 and 1 that turns about so many times a second.</summary>
    public Func<float, float> Wander(float perSecond)
    {
        int course = Random.Range(0, int.MaxValue);
        return t =>
        {
            int knot = (int)(t * perSecond);
            float between = Blend.Smooth(knot, knot + 1, t * perSecond);
            return 2 * float.Lerp(Noise.Hash(knot, 0, course), Noise.Hash(knot + 1, 0, course), between) - 1;
        };
    }

    /// <summary>An envelope that wanders around 1; a depth of 1 is about 9 dB either way.</summary>
    public Func<float, float> Flutter(float perSecond, float depth)
    {
        Func<float, float> wander = Wander(perSecond);
        return t => MathF.Exp(wander(t) * depth);
    }

    /// <summary>White noise.</summary>
    public Signal Hiss(float seconds)
    {
        var signal = new Signal(seconds);
        foreach (ref float sample in signal.Samples)
            sample = Random.Range(-1f, 1f);
        return signal;
    }

    /// <summary>Scattered ticks, most of them faint: gravel, rain, falling earth.</summary>
    public Signal Crackle(float seconds, float perSecond)
    {
        var signal = new Signal(seconds);
        for (int ticks = (int)(seconds * perSecond); ticks > 0; ticks--)
            signal.Samples[Random.Range(0, signal.Samples.Length)] += MathF.Pow(Random.Range(-1f, 1f), 3);
        return signal;
    }

    /// <summary>Every harmonic of a pitch: the stuff of strings, brass and voices.</summary>
    public Signal Saw(float seconds, Func<float, float> hertz) =>
        Oscillate(seconds, hertz, Random.Range(0f, 0.99f), static (phase, step) =>
        {
            // Rounding the jump over two samples keeps the highest harmonics from folding back as whistles.
            float after = MathF.Max(0, 1 - phase / step), before = MathF.Max(0, 1 - (1 - phase) / step);
            return 2 * phase - 1 + after * after - before * before;
        });

    private static Signal Oscillate(float seconds, Func<float, float> hertz, double phase, Func<float, float, float> wave)
    {
        var signal = new Signal(seconds);
        Span<float> samples = signal.Samples;
        float step = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlStep == 0)
                step = hertz(Signal.TimeOf(i)) / Signal.Rate;
            samples[i] = wave((float)phase, step);
            phase += step;
            if (phase >= 1)
                phase--;
        }

        return signal;
    }
}
