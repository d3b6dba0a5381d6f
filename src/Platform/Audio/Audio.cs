using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>All that is to be heard. It keeps time with or without a sound card; an output only reads it.</summary>
public sealed class Audio
{
    private readonly List<Playback> playbacks = [];
    private readonly Stack<Playback> spare = [];

    public Mixer Mixer { get; } = new();

    /// <summary>The clips that an output should make before they are asked for, the most urgent first.</summary>
    public IReadOnlyList<SoundClip> ExpectedClips { get; set; } = [];

    public ReadOnlySpan<Playback> Playbacks => CollectionsMarshal.AsSpan(playbacks);

    internal Playback Begin(SoundSource source, SoundClip clip, float volume, float delay, bool isOneShot)
    {
        MixerGroup group = source.Group is null ? Mixer.DefaultGroup : Mixer.Find(source.Group);
        Playback playback = spare.Count > 0 ? spare.Pop() : new Playback();
        playback.Begin(source, clip, group, volume, delay, isOneShot);
        playback.Slot = playbacks.Count;
        playbacks.Add(playback);
        return playback;
    }

    internal void End(Playback playback)
    {
        Playback last = playbacks[^1];
        playbacks[last.Slot = playback.Slot] = last;
        playbacks.RemoveAt(playbacks.Count - 1);
        playback.End();
        spare.Push(playback);
    }

    internal void Advance(float seconds)
    {
        for (int i = playbacks.Count - 1; i >= 0; i--)
        {
            Playback playback = playbacks[i];
            if (!playback.Advance(seconds))
                playback.Source.PlayedOut(playback);
        }
    }
}
