using System.Runtime.InteropServices;

namespace Vornhald.Content;

/// <summary>
/// Holds the samples of the signals that its thread makes while it is open, and frees them when it closes. Tapes nest.
/// The sounds use up gigabytes on their way; as garbage, that would stop the game for a hundred full collections.
/// </summary>
internal sealed class Tape : IDisposable
{
    [ThreadStatic]
    private static Tape? innermost;

    private readonly Tape? outer = innermost;
    private readonly List<Strip> strips = [];

    public Tape() => innermost = this;

    /// <summary>That many silent samples.</summary>
    public static Strip Cut(int count)
    {
        var strip = new Strip();
        (innermost ?? throw new InvalidOperationException("A signal needs an open tape.")).strips.Add(strip);
        strip.Resize(count);
        return strip;
    }

    public void Dispose()
    {
        innermost = outer;
        strips.ForEach(strip => strip.Free());
    }

    public sealed unsafe class Strip
    {
        private float* start;
        private int length;

        /// <summary>Good until the next <see cref="Resize"/>.</summary>
        public Span<float> Samples => new(start, length);

        public void Resize(int count)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(count);
            int kept = Math.Min(length, count);
            start = (float*)NativeMemory.Realloc(start, (nuint)count * sizeof(float));
            length = count;
            Samples[kept..].Clear();
        }

        public void Free()
        {
            NativeMemory.Free(start);
            start = null;
            length = 0;
        }
    }
}
