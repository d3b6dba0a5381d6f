namespace Vornhald.Content;

// The small noises that things make. A decay is the time in which a sound loses about 9 dB.
internal sealed partial class Synth
{
    // After this many decay times nothing is left to hear.
    private const float Decays = 7;

    private static readonly float[] SteelModes = [1, 1.47f, 2.09f, 2.71f, 3.43f, 4.6f];
    private static readonly float[] WoodModes = [1, 1.7f, 2.6f, 3.9f];

    /// <summary>A struck body: one dying sine for each of its modes, the higher ones fainter and shorter.</summary>
    public Signal Ring(float hertz, float decay, params ReadOnlySpan<float> modes)
    {
        var signal = new Signal(decay * Decays);
        foreach (float mode in modes)
        {
            double turn = Math.Tau * hertz * mode / Signal.Rate;
            if (turn > 0.9 * Math.PI)
                continue;

            Complex step = Complex.FromPolarCoordinates(Math.Exp(-Math.Sqrt(mode) / decay / Signal.Rate), turn);
            Complex swing = Vary(1, 0.3f) / mode;
            foreach (ref float sample in signal.Samples)
                sample += (float)(swing *= step).Imaginary;
        }

        return signal.Fade(0, decay).Normalise();
    }

    /// <summary>A puff of noise around one frequency.</summary>
    public Signal Burst(float hertz, float decay, float q = 0.8f, float attack = 0) =>
        Hiss(attack + decay * Decays).BandPass(hertz, q).Decay(decay, attack).Normalise();

    /// <summary>The weight of a blow: a low tone that drops onto its pitch.</summary>
    public Signal Thump(float hertz, float decay) =>
        Sine(decay * Decays, Glide(hertz * 2.6f, Vary(hertz, 0.05f), decay / 3)).Decay(decay, attack: 0.001f);

    /// <summary>Steel meeting steel. Bigger parts are lower.</summary>
    public Signal Click(float hertz, float decay = 0.012f) => new Signal()
        .Add(Ring(Vary(hertz, 0.04f), decay, SteelModes), 0.5f)
        .Add(Ring(Vary(hertz * 1.31f), decay * 0.7f, SteelModes), 0.35f)
        .Add(Burst(hertz * 2, decay * 0.4f, q: 0.6f))
        .Normalise();

    /// <summary>Wood, or anything else that does not ring on.</summary>
    public Signal Knock(float hertz, float decay = 0.018f) =>
        Ring(Vary(hertz), decay, WoodModes).Add(Burst(hertz * 2.5f, decay * 0.6f), 0.7f).Normalise();

    /// <summary>A heavy part that slams home and bounces once.</summary>
    public Signal Clack(float hertz) => new Signal()
        .Add(Click(hertz * 1.4f, 0.006f), 0.45f)
        .Add(Click(hertz, 0.02f), 1, at: 0.014f)
        .Add(Knock(hertz / 5), 0.7f, at: 0.014f)
        .Add(Click(hertz * 1.7f), 0.3f, at: Vary(0.045f, 0.2f))
        .Saturate(1.8f);

    /// <summary>Steel sliding on steel, its pitch following the slide.</summary>
    public Signal Scrape(float seconds, float from, float to)
    {
        Signal rubbing = Hiss(seconds).Shape(Flutter(160, 0.9f));
        Signal upper = rubbing.Copy().BandPass(t => 2.3f * float.Lerp(from, to, t / seconds), 5);
        return rubbing.BandPass(t => float.Lerp(from, to, t / seconds), 4).Add(upper, 0.7f).Fade(seconds / 2, 0.01f).Normalise();
    }

    /// <summary>Cloth and webbing on the move.</summary>
    public Signal Rustle(float seconds) =>
        Hiss(seconds).BandPass(Vary(1500, 0.3f), 0.5f).LowPass(5000).Shape(Flutter(45, 0.8f))
            .Fade(seconds * 0.35f, seconds * 0.65f).Normalise();

    /// <summary>A bang rolling away over the land: it comes back in uneven waves and loses its treble as it goes.</summary>
    public Signal Rumble(float hertz, float decay, float attack) =>
        Hiss(attack + decay * Decays).LowPass(Glide(hertz, hertz / 6, decay * 1.2f)).HighPass(hertz / 25)
            .Shape(Flutter(11, 0.55f)).Decay(decay, attack).Normalise();
}
