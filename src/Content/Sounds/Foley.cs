/*
 * Synthesises footsteps, handling noises and falling objects by layering short knocks, clicks and
 * noise. Steps go through HeelAndToe and falling things through Bounces; both call a function for
 * every contact, so repeated hits differ slightly. HotBarrel is the exception, a steady sound that
 * loops over synth.Length.
 */
namespace Vornhald.Content;

/// <summary>Boots, kit and things that drop.</summary>
internal static class Foley
{
    public static Signal StepOnDirt(Synth synth) => HeelAndToe(synth, () => new Signal()
        .Add(synth.Thump(72, 0.022f), 0.5f)
        .Add(synth.Burst(synth.Vary(330, 0.2f), 0.028f, attack: 0.005f), 0.8f)
        .Add(synth.Crackle(0.25f, 2500).BandPass(synth.Vary(2000, 0.25f), 0.7f).Decay(0.045f, attack: 0.012f).Normalise(), 0.6f));

    /// <summary>
    /// The reverb is applied to the finished pair, so heel and toe ring in the same space.
    /// Normalise evens out the random grit before its weight of 0.2 applies.
    /// </summary>
    public static Signal StepOnStone(Synth synth) => HeelAndToe(synth, () => new Signal()
        .Add(synth.Thump(105, 0.012f), 0.5f)
        .Add(synth.Knock(synth.Vary(430, 0.15f), 0.009f))
        .Add(synth.Burst(synth.Vary(2600, 0.2f), 0.006f, q: 1.5f), 0.6f)
        .Add(synth.Crackle(0.15f, 900).BandPass(4000, 0.8f).Decay(0.03f).Normalise(), 0.2f)).Reverb(0.3f, 0.15f);

    public static Signal Rattle(Synth synth)
    {
        Signal rattle = synth.Rustle(0.26f).Gain(0.6f)
            .Add(synth.Knock(synth.Vary(520, 0.3f)), 0.3f, synth.Random.Range(0.03f, 0.12f));
        for (int buckle = 0; buckle < 3; buckle++)
            rattle.Add(synth.Click(synth.Vary(2700, 0.35f), 0.01f), synth.Vary(0.35f, 0.6f), synth.Random.Range(0.02f, 0.2f));
        return rattle;
    }

    public static Signal Shoulder(Synth synth) => synth.Rustle(0.32f).Gain(0.5f)
        .Add(synth.Click(synth.Vary(2300, 0.2f)), 0.35f, synth.Vary(0.07f, 0.4f))
        .Add(synth.Knock(240), 0.7f, at: 0.17f)
        .Add(synth.Clack(synth.Vary(1500, 0.2f)), 0.45f, synth.Vary(0.18f));

    public static Signal Case(Synth synth)
    {
        // Drawn once, outside the function, so the bounces sound like one case; each then strays
        // only slightly from it.
        float pitch = synth.Vary(3900, 0.18f);
        return Bounces(synth, 4, synth.Vary(0.13f, 0.25f), () =>
            synth.Ring(synth.Vary(pitch, 0.004f), 0.028f, 1, 1.58f, 2.37f, 3.1f).Add(synth.Burst(3000, 0.003f), 0.8f));
    }

    public static Signal GrenadeBounce(Synth synth) => Bounces(synth, 2, synth.Vary(0.09f, 0.3f), () =>
        synth.Knock(synth.Vary(260)).Add(synth.Click(synth.Vary(1050), 0.025f), 0.6f).Add(synth.Thump(95, 0.02f), 0.6f));

    /// <summary>
    /// The half second rendered beyond the loop must equal the Overlap, or the length will be
    /// wrong.
    /// </summary>
    public static Signal HotBarrel(Synth synth) => synth.Hiss(synth.Length + 0.5f).BandPass(5200, 0.9f)
        .Shape(synth.Flutter(14, 0.25f))
        .Add(synth.Crackle(synth.Length + 0.5f, 70).HighPass(2500), 2)
        .Overlap(0.5f);

    private static Signal HeelAndToe(Synth synth, Func<Signal> contact) =>
        contact().Add(contact(), 0.5f, synth.Vary(0.075f, 0.2f));

    private static Signal Bounces(Synth synth, int count, float gap, Func<Signal> hit)
    {
        var bounces = new Signal();
        float at = 0;
        // The step to the next hit uses the old gap, and only then does the gap shrink. From 0.13,
        // without variation, hits fall at 0, 0.13, 0.216 and 0.272 seconds, with strengths 1,
        // 0.55, 0.30 and 0.17.
        for (int i = 0; i < count; i++, at += gap, gap *= synth.Vary(0.66f, 0.15f))
            bounces.Add(hit(), MathF.Pow(0.55f, i), at);
        return bounces;
    }
}
