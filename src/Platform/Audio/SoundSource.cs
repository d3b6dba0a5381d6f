namespace Vornhald.Platform;

/// <summary>How a placed sound fades from its minimum distance on. Both ways end in silence at the maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Half as loud at twice the distance.</summary>
    Inverse,
    Linear,
}

/// <summary>
/// Plays its <see cref="Clip"/> and any number of one-shots over it, all with its volume, pitch and place. It runs on
/// unscaled time, and is silent while it is not live.
/// </summary>
public sealed class SoundSource : Component
{
    // The share of the maximum distance from which an inverse roll-off is led down to nothing.
    private const float InverseFadeStart = 0.7f;

    private readonly List<Playback> playbacks = [];
    private Playback? ofClip;
    private bool clipPlayedOut;

    /// <summary>Another clip ends the one that plays, but not the one-shots.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Rewind();
            field = value;
        }
    }

    /// <summary>Kept within 0..1.</summary>
    public float Volume { get; set => field = Blend.Clamp01(value); } = 1;

    /// <summary>The speed of play. At 0 the sounds stand still.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Switched off in mid-play, it lets the clip run out.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Heard from where its object is, instead of evenly.</summary>
    public bool Spatial { get; set; }

    public float MinDistance { get; set; } = 1;

    public float MaxDistance { get; set; } = 500;

    public Rolloff Rolloff { get; set; }

    /// <summary>The name of its mixer group; none means <see cref="Mixer.DefaultGroup"/>.</summary>
    public string? Group { get; set; }

    /// <summary>Escapes the low-pass of its group, but not the volume.</summary>
    public bool BypassEffects { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>The clip or a one-shot is under way: neither paused nor still waiting out its delay.</summary>
    public bool IsPlaying => playbacks.Exists(static playback => playback.IsRunning);

    /// <summary>Seconds into the clip. It rests at the clip's length once that has played out.</summary>
    public float Position => clipPlayedOut ? Clip!.Length : (float)(ofClip?.Position ?? 0);

    /// <summary>Plays the clip from its start.</summary>
    public void Play(float delay = 0)
    {
        Rewind();
        if (IsLive && Clip is not null)
            playbacks.Add(ofClip = Audio.Begin(this, Clip, 1, delay, isOneShot: false));
    }

    /// <param name="volume">A factor on the source's own volume.</param>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsLive)
            playbacks.Add(Audio.Begin(this, clip, volume, 0, isOneShot: true));
    }

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        Rewind();
        while (playbacks.Count > 0)
            End(playbacks[^1]);
    }

    public void Pause() => playbacks.ForEach(static playback => playback.IsPaused = true);

    public void Resume() => playbacks.ForEach(static playback => playback.IsPaused = false);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    internal float GainAt(Vector3 listener)
    {
        if (!Spatial)
            return Volume;

        float distance = Vector3.Distance(Node.Position, listener);
        if (distance <= MinDistance)
            return Volume;
        return Rolloff == Rolloff.Linear
            ? Volume * (1 - Blend.Fraction(MinDistance, MaxDistance, distance))
            : Volume * MinDistance / distance * (1 - Blend.Fraction(MaxDistance * InverseFadeStart, MaxDistance, distance));
    }

    internal void PlayedOut(Playback playback)
    {
        clipPlayedOut |= playback == ofClip;
        End(playback);
    }

    private void Rewind()
    {
        clipPlayedOut = false;
        if (ofClip is not null)
            End(ofClip);
    }

    private void End(Playback playback)
    {
        if (playback == ofClip)
            ofClip = null;
        playbacks.Remove(playback);
        Audio.End(playback);
    }
}
