namespace Vornhald.Platform;

/// <summary>A seeded generator that gives the same draws on every machine.</summary>
public sealed class RandomSource(int seed)
{
    /// <summary>All that the next draws depend on: read it now, write it back later, and they repeat.</summary>
    public ulong State { get; set; } = (uint)seed;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() * (ulong)((long)max - min) >> 32));

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 8) / (float)0xFFFFFF);

    public bool OneIn(int cases) => Range(0, cases) == 0;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>Three independent draws from -1 to 1.</summary>
    public Vector3 InCube() => new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));

    // SplitMix64.
    private uint Next()
    {
        ulong bits = State += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return (uint)((bits ^ bits >> 31) >> 32);
    }
}
