namespace Vornhald.Platform;

/// <summary>
/// A sound, held as the recipe for its samples. Only a sound output runs the recipe, once, and keeps the result itself,
/// so a clip costs a server nothing and may be shared by all runtimes.
/// </summary>
public sealed class SoundClip(string name, float length, Func<SoundSamples> make)
{
    public string Name => name;

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => length;

    /// <summary>Slow, and safe on any thread.</summary>
    public SoundSamples MakeSamples() => make();

    public override string ToString() => name;
}

/// <summary>One channel, or two interleaved with the left first. Only one channel can be placed in the world.</summary>
public sealed record SoundSamples(short[] Values, int Rate, int Channels = 1);
