namespace Vornhald.Content;

// Two-pole filters. Frequencies are hertz, fixed or as a function of time; a higher q makes a narrower peak.
internal sealed partial class Signal
{
    private const float Flat = 0.707f;

    public Signal LowPass(float hertz, float q = Flat) => LowPass(_ => hertz, q);

    public Signal LowPass(Func<float, float> hertz, float q = Flat) => Filter(hertz, q, low: 1, band: 0, high: 0);

    public Signal HighPass(float hertz, float q = Flat) => Filter(_ => hertz, q, low: 0, band: 0, high: 1);

    public Signal BandPass(float hertz, float q) => BandPass(_ => hertz, q);

    public Signal BandPass(Func<float, float> hertz, float q) => Filter(hertz, q, low: 0, band: 1, high: 0);

    /// <summary>Multiplies one band by <paramref name="gain"/> and leaves the rest as it is.</summary>
    public Signal Emphasise(float hertz, float q, float gain) => Filter(_ => hertz, q, low: 1, band: gain, high: 1);

    // A state-variable filter, which stays stable however fast its frequency moves.
    private Signal Filter(Func<float, float> hertz, float q, float low, float band, float high)
    {
        Span<float> samples = Samples;
        float damping = 1 / q, tuning = 0, scale = 0, bandState = 0, lowState = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlStep == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Clamp(hertz(TimeOf(i)) / Rate, 0.0002f, 0.45f));
                scale = 1 / (1 + tuning * (tuning + damping));
            }

            float highPart = (samples[i] + Floor - (damping + tuning) * bandState - lowState) * scale;
            float bandPart = tuning * highPart + bandState;
            float lowPart = tuning * bandPart + lowState;
            bandState = tuning * highPart + bandPart;
            lowState = tuning * bandPart + lowPart;
            samples[i] = low * lowPart + band * damping * bandPart + high * highPart;
        }

        return this;
    }
}
