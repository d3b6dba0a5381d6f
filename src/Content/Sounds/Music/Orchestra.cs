namespace Vornhald.Content;

/// <summary>Makes one note, held for <paramref name="seconds"/>; its release may sound on after that.</summary>
internal delegate Signal Instrument(Synth synth, float hertz, float seconds);

internal static class Orchestra
{
    /// <summary>A section that holds a chord: slow to speak, and dark.</summary>
    public static Signal Strings(Synth synth, float hertz, float seconds) =>
        Bowed(synth, hertz, seconds + 0.7f, vibrato: 0.003f).LowPass(900 + hertz * 2.5f, 0.6f).Fade(0.55f, 0.9f);

    /// <summary>A section that carries the tune, and leans into its long notes.</summary>
    public static Signal SingingStrings(Synth synth, float hertz, float seconds) =>
        Bowed(synth, hertz, seconds + 0.25f, vibrato: 0.007f)
            .Emphasise(450, 2, 1.6f).Emphasise(1400, 1.5f, 0.55f).Emphasise(2500, 2, 1.5f).LowPass(1500 + hertz * 2.5f, 0.6f)
            .Shape(Swell(seconds)).Fade(0.16f, 0.35f);

    /// <summary>Brass grows brighter as it grows louder, and comes up to its note from below.</summary>
    public static Signal Horn(Synth synth, float hertz, float seconds)
    {
        Func<float, float> scoop = Synth.Glide(0.975f, 1, 0.035f), opening = Synth.Glide(0.3f, 1, 0.07f), swell = Swell(seconds);
        Func<float, float> drift = synth.Wander(5);
        return synth.Saw(seconds + 0.12f, t => hertz * scoop(t) * (1 + 0.002f * drift(t)))
            .Add(synth.Hiss(seconds), 0.05f)
            .LowPass(t => (380 + hertz * 1.7f) * opening(t) * swell(t), 0.9f).LowPass(2600)
            .Shape(swell).Fade(0.05f, 0.17f);
    }

    public static Signal Harp(Synth synth, float hertz, float seconds) =>
        synth.Ring(hertz, MathF.Min(seconds * 1.4f, 0.7f), 1, 2, 3.002f, 4.005f, 5.01f).LowPass(hertz * 3).Fade(0.004f, 0.1f);

    public static Signal Timpani(Synth synth, float hertz, float seconds) =>
        synth.Ring(hertz, MathF.Min(seconds, 0.6f), 1, 1.5f, 1.98f, 2.44f, 2.9f)
            .Add(synth.Burst(200, 0.04f, attack: 0.003f), 0.6f);

    public static Signal BassDrum(Synth synth) =>
        synth.Thump(52, 0.17f).Add(synth.Ring(83, 0.11f, 1, 1.59f, 2.14f, 2.65f), 0.5f).Add(synth.Burst(320, 0.025f), 0.45f);

    public static Signal TenorDrum(Synth synth) =>
        synth.Ring(synth.Vary(128, 0.02f), 0.085f, 1, 1.59f, 2.14f, 2.3f, 2.92f).Add(synth.Burst(800, 0.014f), 0.5f);

    public static Signal SnareDrum(Synth synth) =>
        synth.Burst(3000, 0.05f, q: 0.5f).Add(synth.Ring(synth.Vary(195, 0.02f), 0.03f, 1, 1.6f, 2.2f), 0.7f);

    // No two players agree on the pitch or on their vibrato, which is what makes them a section.
    private static Signal Bowed(Synth synth, float hertz, float seconds, float vibrato)
    {
        var section = new Signal(seconds);
        for (int player = -1; player <= 1; player++)
        {
            float tuning = 1 + player * synth.Vary(0.0028f, 0.4f), rate = synth.Vary(5.4f, 0.15f) * MathF.Tau;
            Func<float, float> drift = synth.Wander(3);
            float Pitch(float t) => hertz * (tuning + 0.0015f * drift(t) + vibrato * MathF.Min(t * 2.5f, 1) * MathF.Sin(t * rate));
            section.Add(synth.Saw(seconds, Pitch), player == 0 ? 0.7f : 0.4f);
        }

        return section;
    }

    private static Func<float, float> Swell(float seconds) =>
        t => 0.75f + 0.25f * MathF.Sin(MathF.PI * Blend.Clamp01(t / seconds));
}
