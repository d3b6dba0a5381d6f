namespace Vornhald.Content;

/// <summary>
/// Turns recipes into clips. A clip's level is the loudness of its loudest tenth of a second, in decibels below full
/// scale; its name seeds its dice, so it sounds the same at every start.
/// </summary>
internal static class Mastering
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.97f;

    /// <param name="dull">It has no treble to speak of, and is kept at half the rate.</param>
    public static SoundClip Once(string name, float seconds, float level, Func<Synth, Signal> recipe, bool dull = false) =>
        Clip(name, seconds, level, loops: false, dull, synth => [recipe(synth)]);

    /// <summary>Takes of one recipe that differ by their dice.</summary>
    public static SoundClip[] Takes(
        int count, string name, float seconds, float level, Func<Synth, Signal> recipe, bool dull = false) =>
        [.. Enumerable.Range(1, count).Select(take => Once($"{name} {take}", seconds, level, recipe, dull))];

    /// <summary>What the recipe makes beyond the clip's length is folded over the start.</summary>
    public static SoundClip Loop(string name, float seconds, float level, Func<Synth, Signal> recipe, bool dull = false) =>
        Clip(name, seconds, level, loops: true, dull, synth => [recipe(synth)]);

    /// <summary>Stereo clips are long, so all are kept at half the rate.</summary>
    public static SoundClip InStereo(string name, float seconds, float level, bool loops, Func<Synth, Stereo> recipe) =>
        Clip(name, seconds, level, loops, dull: true, synth =>
        {
            (Signal left, Signal right) = recipe(synth);
            return [left, right];
        });

    private static SoundClip Clip(string name, float seconds, float level, bool loops, bool dull, Func<Synth, Signal[]> recipe) =>
        new(name, seconds, () =>
        {
            using var tape = new Tape();
            Signal[] channels = recipe(new Synth(name.Aggregate(0, (seed, letter) => seed * 31 + letter), seconds));
            foreach (Signal channel in channels)
                Tidy(channel, seconds, loops, dull);
            return Quantise(channels, MathF.Pow(10, level / 20) / channels.Max(Loudness), stride: dull ? 2 : 1);
        });

    private static void Tidy(Signal channel, float seconds, bool loops, bool dull)
    {
        // Filters ring on for a moment, and a loop needs that at its start.
        channel.Resize(channel.Length + 0.1f).HighPass(28);
        if (dull)
            channel.LowPass(8000, 0.54f).LowPass(8000, 1.3f);

        if (loops)
            channel.Fold(seconds);
        else
            channel.Resize(seconds).Fade(0, seconds / 12);
    }

    // The ear makes little of deep bass, so it is left out of the measure.
    private static float Loudness(Signal channel)
    {
        using var tape = new Tape();
        Span<float> samples = channel.Copy().HighPass(90, 0.5f).Samples;
        int window = Signal.Count(0.1f);
        double energy = 0, most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            energy += samples[i] * samples[i] - (i < window ? 0 : samples[i - window] * samples[i - window]);
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window);
    }

    private static SoundSamples Quantise(Signal[] channels, float gain, int stride)
    {
        short[] values = new short[channels[0].Samples.Length / stride * channels.Length];
        for (int i = 0; i < values.Length; i++)
        {
            (int frame, int channel) = Math.DivRem(i, channels.Length);
            values[i] = (short)MathF.Round(Limit(channels[channel].Samples[frame * stride] * gain) * short.MaxValue);
        }

        return new SoundSamples(values, Signal.Rate / stride, channels.Length);
    }

    private static float Limit(float sample)
    {
        float over = MathF.Abs(sample) - Knee;
        return over <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
    }
}
