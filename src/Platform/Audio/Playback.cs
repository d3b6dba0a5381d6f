namespace Vornhald.Platform;

/// <summary>One clip on its way through a source. Playbacks are reused: <see cref="Serial"/> tells the uses apart.</summary>
public sealed class Playback
{
    private MixerGroup group = null!;
    private float volume;
    private float delay;

    public SoundSource Source { get; private set; } = null!;

    public SoundClip Clip { get; private set; } = null!;

    /// <summary>Changes when the playback ends.</summary>
    public int Serial { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Position { get; private set; }

    public bool Loops => !IsOneShot && Source.Loop;

    public float Cutoff => Source.BypassEffects ? MixerGroup.Unfiltered : group.Cutoff;

    internal bool IsOneShot { get; private set; }

    internal bool IsPaused { get; set; }

    internal bool IsRunning => !IsPaused && delay <= 0;

    /// <summary>Its place in the list of playbacks.</summary>
    internal int Slot { get; set; }

    /// <summary>How loud it arrives at a listener there; 0 while it waits or stands still.</summary>
    public float GainAt(Vector3 listener) =>
        IsRunning && Source.Pitch > 0 && !Source.Mute ? volume * group.Gain * Source.GainAt(listener) : 0;

    internal void Begin(SoundSource source, SoundClip clip, MixerGroup group, float volume, float delay, bool isOneShot)
    {
        (Source, Clip, IsOneShot, Position, IsPaused) = (source, clip, isOneShot, 0, false);
        (this.group, this.volume, this.delay) = (group, volume, delay);
    }

    /// <summary>False once the clip has played out.</summary>
    internal bool Advance(float seconds)
    {
        if (IsPaused)
            return true;

        // A wait ends on a frame, at the clip's very start, so that no attack is skipped.
        if (delay > 0)
        {
            delay -= seconds;
            return true;
        }

        Position += seconds * MathF.Max(Source.Pitch, 0);
        if (Loops)
            Position %= Clip.Length;
        return Position < Clip.Length;
    }

    internal void End()
    {
        Serial++;
        Source = null!;
    }
}
