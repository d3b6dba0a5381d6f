namespace Vornhald.Content;

/// <summary>
/// One channel of sound in the making. Times are seconds from its start. Operations change the signal in place and return
/// it, so that a recipe reads as a chain.
/// </summary>
internal sealed partial class Signal(float seconds = 0)
{
    public const int Rate = 44100;

    // Envelopes, pitches and cut-offs move slowly enough to be worked out once in this many samples.
    public const int ControlStep = 16;

    // Far below hearing. Numbers that decay on towards zero become denormal, and very slow.
    private const float Floor = 1e-15f;

    private readonly Tape.Strip strip = Tape.Cut(Count(seconds));

    public Span<float> Samples => strip.Samples;

    public float Length => TimeOf(Samples.Length);

    public static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float TimeOf(int sample) => sample / (float)Rate;

    public Signal Copy() => new Signal().Add(this);

    /// <summary>Cuts it off, or pads it with silence.</summary>
    public Signal Resize(float seconds) => Resize(Count(seconds));

    /// <summary>Mixes another signal in, growing to hold it.</summary>
    public Signal Add(Signal other, float gain = 1, float at = 0)
    {
        int start = Count(MathF.Max(at, 0));
        int count = other.Samples.Length;
        Span<float> samples = Resize(Math.Max(Samples.Length, start + count)).Samples, added = other.Samples;
        for (int i = 0; i < count; i++)
            samples[start + i] += added[i] * gain;
        return this;
    }

    public Signal Gain(float factor)
    {
        foreach (ref float sample in Samples)
            sample *= factor;
        return this;
    }

    /// <summary>Brings the peak to 1, which makes layers comparable whatever their filters took away.</summary>
    public Signal Normalise()
    {
        float peak = Floor;
        foreach (float sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return Gain(1 / peak);
    }

    public Signal Shape(Func<float, float> envelope)
    {
        Span<float> samples = Samples;
        float gain = envelope(0), slope = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
                slope = (envelope(TimeOf(i + ControlStep)) - gain) / ControlStep;
            samples[i] *= gain;
            gain += slope;
        }

        return this;
    }

    /// <summary>Rises over <paramref name="attack"/>, then loses about 9 dB in each <paramref name="time"/>.</summary>
    public Signal Decay(float time, float attack = 0) =>
        Shape(t => t < attack ? t / attack : MathF.Exp((attack - t) / time) + Floor).Fade(0, Length / 5);

    public Signal Fade(float fadeIn, float fadeOut)
    {
        float end = Length;
        return Shape(t => (fadeIn > 0 ? Blend.Smooth(0, fadeIn, t) : 1) * Blend.Smooth(0, fadeOut, end - t));
    }

    /// <summary>Rounds the peaks off as an overdriven microphone does. The result peaks at 1.</summary>
    public Signal Saturate(float drive)
    {
        foreach (ref float sample in Normalise().Samples)
            sample = MathF.Tanh(sample * drive);
        return Normalise();
    }

    /// <summary>Lays all that lies beyond <paramref name="seconds"/> over the start, as it will sound in a loop.</summary>
    public Signal Fold(float seconds)
    {
        int count = Count(seconds);
        for (int i = count; i < Samples.Length; i++)
            Samples[i % count] += Samples[i];
        return Resize(count);
    }

    /// <summary>Fades both ends of a steady sound so that they make an even cross-fade once it is folded.</summary>
    public Signal Overlap(float seconds)
    {
        float end = Length;
        return Shape(t => MathF.Sin(MathF.PI / 2 * Blend.Clamp01(MathF.Min(t, end - t) / seconds)));
    }

    private Signal Resize(int count)
    {
        strip.Resize(count);
        return this;
    }
}
