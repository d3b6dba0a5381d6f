namespace Vornhald.Content;

internal sealed partial class Signal
{
    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] EchoDelays = [1087, 1373, 1663, 2003, 2381, 2803, 3301, 3877];
    private static readonly int[] SmearDelays = [149, 379, 607];

    /// <summary>Adds reverberation that dies away in <paramref name="seconds"/>, and grows by that much.</summary>
    /// <param name="size">Scales the room; two sizes make the two sides of a wide sound.</param>
    public Signal Reverb(float seconds, float wet, float size = 1)
    {
        const float Brightness = 0.6f;

        Span<float> samples = Resize(Length + seconds).Samples;
        DelayLine[] smears = [.. SmearDelays.Select(delay => new DelayLine((int)(delay * size)))];
        DelayLine[] echoes = [.. EchoDelays.Select(delay => new DelayLine((int)(delay * size)))];
        float[] kept = [.. EchoDelays.Select(delay => MathF.Pow(0.001f, delay * size / Rate / seconds))];
        float[] returns = new float[echoes.Length];

        for (int i = 0; i < samples.Length; i++)
        {
            float input = samples[i] + Floor;
            foreach (DelayLine smear in smears)
                input = smear.AllPass(input);

            float sum = 0;
            for (int line = 0; line < echoes.Length; line++)
                sum += returns[line] += (echoes[line].Oldest * kept[line] - returns[line]) * Brightness;

            // Every line feeds all the others, in a way that neither gains nor loses energy.
            float shared = sum * 2 / echoes.Length;
            for (int line = 0; line < echoes.Length; line++)
                echoes[line].Push((line % 2 == 0 ? input : -input) + returns[line] - shared);
            samples[i] += sum * wet / 3;
        }

        return this;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] held = new float[length];
        private int next;

        public float Oldest => held[next];

        public void Push(float sample)
        {
            held[next] = sample;
            if (++next == held.Length)
                next = 0;
        }

        /// <summary>Smears a sound in time without colouring it.</summary>
        public float AllPass(float sample)
        {
            const float Feedback = 0.62f;
            float delayed = Oldest, fed = sample + delayed * Feedback;
            Push(fed);
            return delayed - fed * Feedback;
        }
    }
}
