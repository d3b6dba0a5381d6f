using static Vornhald.Platform.Desktop.OpenAl;

namespace Vornhald.Platform.Desktop;

/// <summary>A clip's samples on the device, and an outline of how loud they are.</summary>
internal sealed class LoadedClip
{
    private const int SlicesPerSecond = 10;

    private readonly float[] peaksToCome;

    public LoadedClip(SoundSamples samples)
    {
        short[] values = samples.Values;
        alGenBuffers(1, out int buffer);
        alBufferData(buffer, samples.Channels == 1 ? Mono16 : Stereo16, values, values.Length * sizeof(short), samples.Rate);
        Buffer = buffer;

        int slice = samples.Rate * samples.Channels / SlicesPerSecond, peak = 0;
        peaksToCome = new float[values.Length / slice + 1];
        for (int i = values.Length - 1; i >= 0; i--)
        {
            peak = Math.Max(peak, Math.Abs((int)values[i]));
            if (i % slice == 0)
                peaksToCome[i / slice] = peak / (float)short.MaxValue;
        }
    }

    public int Buffer { get; }

    /// <summary>The highest peak from there to the end, 0..1.</summary>
    public float PeakFrom(double seconds) => peaksToCome[Math.Min((int)(seconds * SlicesPerSecond), peaksToCome.Length - 1)];
}
