/*
 * Synthesises looping backgrounds in stereo and a few distant single sounds. A loop is layered
 * from Bed, which makes steady noise without a seam, and Scatter, which strews separate events
 * over the same synth.Length. Both take a function and not a finished signal, so noise and events
 * are made afresh at each call. Volley serves the battle loop and the far machine gun alike, and
 * shots come from the guns' own Gunfire records.
 */
namespace Vornhald.Content;

/// <summary>Weather, sea and the war beyond the horizon.</summary>
internal static class Ambience
{
    // The seconds by which a steady sound runs on past the end of its loop.
    private const float Seam = 2;

    /// <summary>Light air in the leaves, and a few birds.</summary>
    public static Stereo Breeze(Synth synth)
    {
        // Made once, outside the function given to Bed, so that each run of it swells with the
        // same gusts while its noise differs.
        Func<float, float> gusts = synth.Flutter(0.35f, 0.5f);
        // The leaf hiss is shaped by the gusts twice, here and again with the whole, so it fades
        // faster than the low air: at a gust of 0.5 it falls to 0.25.
        Stereo breeze = Bed(synth, seconds => synth.Hiss(seconds).LowPass(380, 0.5f)
            .Add(synth.Hiss(seconds).BandPass(3200, 0.5f).Shape(gusts).Shape(synth.Flutter(9, 0.25f)), 0.05f)
            .Shape(gusts));
        return breeze.Add(Scatter(synth, 5, () => Birdsong(synth)).Reverb(1.2f, 0.5f), 0.1f);
    }

    public static Stereo Wind(Synth synth)
    {
        Func<float, float> gusts = synth.Flutter(0.45f, 0.45f);
        return Bed(synth, seconds =>
        {
            Func<float, float> eddies = synth.Flutter(1.7f, 0.12f);
            // Gusts move pitch as well as loudness. The root makes the narrow whistle climb less
            // than the rush: when gusts times eddies is 1.44, the cutoff goes from 420 to 605 Hz
            // but the whistle only from 640 to 768.
            return synth.Hiss(seconds).LowPass(t => 420 * gusts(t) * eddies(t), 0.9f)
                .Add(synth.Hiss(seconds).BandPass(t => 640 * MathF.Sqrt(gusts(t) * eddies(t)), 14), 1.1f)
                .Add(synth.Hiss(seconds).BandPass(2400, 0.6f).Shape(gusts), 0.06f)
                .Shape(gusts);
        });
    }

    /// <summary>
    /// The flutter comes before the crackles are added, so the wash sways while the drops keep
    /// their strength.
    /// </summary>
    public static Stereo Rain(Synth synth) => Bed(synth, seconds => synth.Hiss(seconds).BandPass(2600, 0.35f).Gain(0.12f)
        .Add(synth.Hiss(seconds).LowPass(500), 0.2f)
        .Shape(synth.Flutter(0.6f, 0.15f))
        .Add(synth.Crackle(seconds, 900).BandPass(4200, 1.2f), 1.3f)
        .Add(synth.Crackle(seconds, 45).BandPass(1300, 4), 5));

    public static Stereo Sea(Synth synth)
    {
        var swell = new Curve((0, 0), (1.7f, 0.35f), (2.3f, 1), (3.2f, 0.7f), (5.2f, 0.22f), (8, 0));
        // Keeps rising while the swell dies away, so the wave crashes dull and draws back as a
        // thin hiss. Both curves span the 8 seconds of noise below; change the three together.
        var brightness = new Curve((0, 250), (1.7f, 550), (2.4f, 2200), (4, 3300), (8, 5000));
        Signal Breaker() => synth.Hiss(8).LowPass(brightness.At, 0.5f).Emphasise(220, 0.6f, 3)
            .Shape(swell.At).Shape(synth.Flutter(7, 0.15f));

        return Bed(synth, seconds => synth.Hiss(seconds).LowPass(330, 0.5f))
            .Add(Scatter(synth, 4, Breaker).Reverb(1.5f, 0.6f), 1.6f);
    }

    public static Stereo Battle(Synth synth)
    {
        Stereo fighting = Scatter(synth, 34, () => synth.Random.Pick([Garand.Gun.Sound.Fire, Kar98k.Gun.Sound.Fire]).Pop(synth))
            .Add(Scatter(synth, 9, () => Volley(synth)), 0.6f)
            .Add(Scatter(synth, 4, () => Artillery(synth)), 1.1f);
        // The reverb covers the shots only; the low bed joins after it and stays dry.
        return fighting.Reverb(2.2f, 1)
            .Add(Bed(synth, seconds => synth.Hiss(seconds).LowPass(150).Shape(synth.Flutter(2, 0.5f))), 0.7f);
    }

    public static Signal Artillery(Synth synth) => synth.Thump(synth.Vary(46), 0.13f).Gain(0.6f)
        .Add(synth.Burst(170, 0.09f, attack: 0.008f))
        .Add(synth.Rumble(synth.Vary(560, 0.25f), 0.75f, attack: 0.1f), 0.8f)
        .LowPass(700);

    /// <summary>
    /// Each volley picks its own gun, so the second, about 1.5 seconds later, may be of another
    /// kind.
    /// </summary>
    public static Signal FarMachineGun(Synth synth) =>
        Volley(synth).Add(Volley(synth), 0.9f, synth.Vary(1.5f)).LowPass(1000).Reverb(1.8f, 0.9f);

    public static Signal Gulls(Synth synth)
    {
        var cry = new Curve((0, 0.72f), (0.14f, 1.08f), (0.4f, 1), (1, 0.7f));
        float hertz = synth.Vary(1250, 0.15f), at = 0;
        var calls = new Signal();
        for (int call = 0, count = synth.Random.Range(3, 7); call < count; call++)
        {
            float seconds = synth.Vary(call == 0 ? 0.5f : 0.21f);
            // Dividing by the length stretches one contour over long and short calls: at 1250 Hz a
            // cry goes from 900 up to 1350 and down to 875. The function captures the variable
            // hertz, so lower it only after the voice is made.
            Signal voice = synth.Saw(seconds, t => hertz * cry.At(t / seconds)).Shape(synth.Flutter(110, 0.5f));
            calls.Add(voice.BandPass(2500, 1.6f).LowPass(4500).Fade(0.03f, seconds / 2), 1 - call * 0.11f, at);
            at += seconds + synth.Vary(0.1f, 0.3f);
            hertz *= 0.98f;
        }

        return calls.Reverb(1.2f, 0.35f);
    }

    /// <summary>
    /// For a 20-second loop this renders 22 seconds and folds the last 2 back by cross-fade.
    /// </summary>
    private static Stereo Bed(Synth synth, Func<float, Signal> side) => Stereo.Wide(() => side(synth.Length + Seam).Overlap(Seam));

    /// <summary>Spreads events over the loop and from left to right, loosely enough to hide their rhythm.</summary>
    private static Stereo Scatter(Synth synth, int count, Func<Signal> make)
    {
        var field = new Stereo(synth.Length);
        for (int i = 0; i < count; i++)
        {
            using var tape = new Tape();
            // Each event starts within the first 85% of its own slot, which keeps them in order.
            // With 4 events in 20 seconds, the third starts between 10 and 14.25.
            float at = (i + synth.Random.Range(0f, 0.85f)) * synth.Length / count;
            field.Add(make(), synth.Vary(0.7f, 0.5f), at, pan: synth.Random.Range(-0.8f, 0.8f));
        }

        return field;
    }

    private static Signal Volley(Synth synth)
    {
        (Gunfire gun, float rate) = synth.Random.Pick(
            [(MG42.Gun.Sound.Fire, 19f), (MP40.Gun.Sound.Fire, 9f), (STG44.Gun.Sound.Fire, 8.5f)]);
        var volley = new Signal();
        // A shot always falls at 0. The shortest volley has 3 shots at 8.5 a second, or 7 at 19.
        for (float at = 0, end = synth.Random.Range(0.35f, 1); at < end; at += 1 / rate)
            volley.Add(gun.Pop(synth), synth.Vary(1), at);
        return volley;
    }

    private static Signal Birdsong(Synth synth)
    {
        // Chosen once per song: notes starting at 0.7 of their pitch slide up, those at 1.35 slide
        // down. A chirp fills 0.6 of the gap, leaving silence between notes.
        float hertz = synth.Vary(3700, 0.2f), gap = synth.Vary(0.12f, 0.35f), slide = synth.Random.Pick([0.7f, 1.35f]);
        var song = new Signal();
        for (int note = 0, count = synth.Random.Range(3, 9); note < count; note++)
        {
            float pitch = synth.Vary(hertz, 0.08f);
            Signal chirp = Synth.Sine(gap * 0.6f, Synth.Glide(pitch * slide, pitch, 0.025f)).Fade(0.015f, 0.025f);
            song.Add(chirp, synth.Vary(1, 0.3f), note * gap);
        }

        return song;
    }
}
