namespace Vornhald.Content;

/// <summary>Men's voices: a buzzing throat, heard through the resonances of a mouth that moves from vowel to vowel.</summary>
internal static class Shouts
{
    // The first three resonances of each vowel in a raised voice, in hertz.
    private static readonly Vector3 Ah = new(830, 1280, 2650), Eh = new(660, 1720, 2550), Oh = new(590, 950, 2550);
    private static readonly Vector3 Uh = new(620, 1180, 2450), Oo = new(400, 850, 2350);

    // Pitch and strength over the course of a cry, from 0 to 1.
    private static readonly Curve YellPitch = new((0, 0.68f), (0.1f, 0.97f), (0.3f, 1.03f), (0.75f, 0.97f), (1, 0.66f));
    private static readonly Curve YellStrength = new((0, 0), (0.06f, 0.8f), (0.25f, 1), (0.75f, 0.8f), (1, 0));
    private static readonly Curve DyingPitch = new((0, 0.8f), (0.09f, 1.08f), (0.35f, 0.95f), (0.7f, 0.66f), (1, 0.42f));
    private static readonly Curve DyingStrength = new((0, 0), (0.03f, 1), (0.35f, 0.8f), (0.7f, 0.3f), (1, 0));

    public static Signal BattleCry(Synth synth) => Yell(synth, synth.Vary(1.2f, 0.25f)).Reverb(1.1f, 0.3f);

    public static Signal Death(Synth synth) =>
        Cry(synth, synth.Vary(0.7f, 0.35f), synth.Vary(245, 0.25f), DyingPitch, DyingStrength, synth.Random.Pick([Ah, Eh, Oh]), Uh)
            .Reverb(0.7f, 0.16f);

    public static Signal Falling(Synth synth, float hertz) =>
        Cry(synth, synth.Length - 0.5f, hertz, DyingPitch, YellStrength, Ah, Oh).Reverb(0.9f, 0.25f);

    /// <summary>A whole company roaring, some way off.</summary>
    public static Signal Charge(Synth synth)
    {
        var crowd = new Signal(synth.Length);
        for (int man = 0; man < 30; man++)
        {
            using var tape = new Tape();
            crowd.Add(Yell(synth, synth.Vary(2, 0.3f)), synth.Vary(1, 0.5f), at: synth.Vary(0.8f, 1) + synth.Vary(0.8f, 1));
        }

        return crowd.LowPass(2200).Reverb(2, 0.8f);
    }

    /// <summary>An officer's whistle: two pipes a tone apart, whose beating makes it carry.</summary>
    public static Signal Whistle(Synth synth)
    {
        const float Blow = 1.05f;
        Func<float, float> breath = Synth.Glide(0.93f, 1, 0.03f), waver = synth.Wander(18);
        Signal Pipe(float hertz) => Synth.Sine(Blow, t => hertz * breath(t) * (1 + 0.004f * waver(t)));

        return Pipe(2140).Add(Pipe(2410), 0.8f).Add(synth.Hiss(Blow).BandPass(2300, 3), 0.8f).Saturate(1.3f)
            .Shape(synth.Flutter(25, 0.15f)).Fade(0.03f, 0.12f).Reverb(1, 0.3f);
    }

    private static Signal Yell(Synth synth, float seconds) =>
        Cry(synth, seconds, synth.Vary(270, 0.22f), YellPitch, YellStrength, synth.Random.Pick([Oo, Eh, Uh, Ah]), Ah);

    private static Signal Cry(Synth synth, float seconds, float hertz, Curve pitch, Curve strength, Vector3 from, Vector3 to)
    {
        Func<float, float> waver = synth.Wander(9), jitter = synth.Wander(140);
        float Pitch(float t) => hertz * pitch.At(t / seconds) * (1 + 0.03f * waver(t) + 0.028f * jitter(t));

        // A strained throat rasps: it also flaps at half its pitch, unevenly, and lets breath through.
        Signal throat = synth.Saw(seconds, Pitch)
            .Add(synth.Saw(seconds, t => Pitch(t) / 2).Shape(synth.Flutter(6, 1.2f)), 0.12f)
            .Add(synth.Hiss(seconds), 0.4f)
            .Shape(synth.Flutter(75, 0.4f));

        float build = synth.Vary(1, 0.07f);
        Vector3 Mouth(float t) => build * Vector3.Lerp(from, to, Blend.Smooth(0.05f, 0.55f, t / seconds));
        return new Signal()
            .Add(throat.Copy().BandPass(t => Mouth(t).X, 5))
            .Add(throat.Copy().BandPass(t => Mouth(t).Y, 8), -1.1f)
            .Add(throat.Copy().BandPass(t => Mouth(t).Z, 11), 0.9f)
            .Add(throat.BandPass(3450 * build, 12), -0.5f)
            .Saturate(1.8f)
            .LowPass(4500)
            .Shape(t => strength.At(t / seconds));
    }
}
