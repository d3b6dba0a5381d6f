/*
 * Synthesises bullets passing and striking, the hit signals, an explosion and the ringing ears
 * after it. A sound is a chain in which order matters: Saturate distorts only the layers added
 * before it, so those added later stay clean on top. Dirt and Explosion share FallingEarth, and
 * Headshot builds on HitMarker, so a change to either helper is heard in both.
 */
namespace Vornhald.Content;

/// <summary>What bullets and grenades do when they arrive.</summary>
internal static class Impacts
{
    /// <summary>The snap of the shock wave, then the bullet tearing past.</summary>
    public static Signal Crack(Synth synth)
    {
        // The band sweeps from about 5200 down to 1100 Hz, the fall in pitch of something rushing
        // past.
        Func<float, float> passing = Synth.Glide(synth.Vary(5200, 0.25f), synth.Vary(1100, 0.3f), synth.Vary(0.07f, 0.3f));
        Signal tear = synth.Hiss(0.4f).BandPass(passing, 5).Shape(synth.Flutter(120, 0.5f))
            .Decay(0.06f, attack: 0.02f).Normalise();
        return synth.Burst(synth.Vary(3300, 0.2f), 0.004f, q: 0.5f).Add(synth.Thump(420, 0.003f), 0.5f).Saturate(4)
            .Add(tear, synth.Vary(0.3f, 0.4f))
            .Reverb(0.4f, 0.15f);
    }

    public static Signal Dirt(Synth synth) => new Signal()
        .Add(synth.Thump(synth.Vary(105, 0.2f), 0.013f), 0.5f)
        .Add(synth.Burst(synth.Vary(650, 0.3f), 0.022f))
        .Add(synth.Burst(2800, 0.005f), 0.7f)
        .Saturate(2)
        .Add(FallingEarth(synth, 0.09f), 0.25f, at: 0.02f);

    /// <summary>
    /// Here every layer precedes Saturate, which fuses thump, slap and the falling, fluttering
    /// squelch into one blow.
    /// </summary>
    public static Signal Body(Synth synth) => new Signal()
        .Add(synth.Thump(synth.Vary(76), 0.04f))
        .Add(synth.Burst(synth.Vary(1500, 0.2f), 0.009f), 0.8f)
        .Add(synth.Hiss(0.25f).BandPass(Synth.Glide(1100, 260, 0.04f), 2.5f)
            .Shape(synth.Flutter(90, 0.7f)).Decay(0.04f).Normalise())
        .Saturate(2.2f);

    public static Signal HitMarker(Synth synth) =>
        synth.Knock(950, 0.008f).Add(synth.Click(2300, 0.006f), 0.7f).Add(synth.Thump(170, 0.014f), 0.5f).Saturate(2);

    /// <summary>The hit marker with a helmet ringing over it.</summary>
    public static Signal Headshot(Synth synth) =>
        HitMarker(synth).Add(synth.Ring(1480, 0.075f, 1, 1.02f, 1.59f, 2.14f, 2.92f, 3.6f), 0.9f, at: 0.004f);

    public static Signal Explosion(Synth synth)
    {
        Signal fireball = synth.Hiss(1.6f).LowPass(Synth.Glide(6500, 260, synth.Vary(0.1f, 0.25f))).Emphasise(140, 0.8f, 4)
            .Shape(synth.Flutter(35, 0.45f)).Decay(synth.Vary(0.24f)).Normalise();
        // Blast, thump and snap are driven together; the rumble joins afterwards and shares the
        // reverb. The earth comes last, at 0.35 seconds, and so lands dry.
        return fireball
            .Add(synth.Thump(synth.Vary(43), 0.11f), 0.5f)
            .Add(synth.Burst(2200, 0.012f, q: 0.4f), 0.8f)
            .Saturate(3.5f)
            .Add(synth.Rumble(1000, 0.95f, attack: 0.12f), 0.65f, at: 0.05f)
            .Reverb(1.8f, 0.25f)
            .Add(FallingEarth(synth, 0.45f), 0.16f, at: 0.35f);
    }

    // Whole numbers of cycles to the second, so the loop needs no cross-fade. The close pair beats slowly.
    public static Signal EarRing(Synth synth) => Synth.Sine(synth.Length, _ => 2100)
        .Add(Synth.Sine(synth.Length, _ => 2103), 0.2f)
        .Add(Synth.Sine(synth.Length, _ => 3170), 0.12f);

    /// <summary>
    /// The length follows the decay: 0.45 gives 2.7 seconds with a rise of 0.225, and 0.09 gives
    /// 0.54. Normalising last lets the caller's weight alone set the level.
    /// </summary>
    private static Signal FallingEarth(Synth synth, float decay) =>
        synth.Crackle(decay * 6, 700).BandPass(2300, 0.6f)
            .Add(synth.Crackle(decay * 6, 60).BandPass(380, 1.5f), 5)
            .Decay(decay, attack: decay / 2).Normalise();
}
