namespace Vornhald.Platform.Desktop;

/// <summary>
/// Makes a runtime's playbacks heard from its main camera. The most audible ones get the voices; the others run on
/// unheard, and are picked up in mid-play if their turn comes.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    internal const int VoiceCount = 64;

    private const float Inaudible = 0.0003f;

    private readonly Runtime runtime;
    private readonly List<Audible> audible = [];
    private readonly List<Voice> busy = [];
    private readonly Stack<Voice> free = [];

    /// <summary>Returns at once. It reads <see cref="Audio.ExpectedClips"/> now, so the content must be installed.</summary>
    public SoundOutput(Runtime runtime)
        : this(runtime, SoundDevice.OpenDefault)
    {
    }

    internal SoundOutput(Runtime runtime, Func<SoundDevice?> openDevice)
    {
        this.runtime = runtime;
        Loader = new SoundLoader(openDevice, runtime.Audio.ExpectedClips);
    }

    internal SoundLoader Loader { get; }

    /// <summary>Call it after each tick.</summary>
    public void Update()
    {
        Loader.ReportTo(runtime.Log);
        if (Loader.Device is null)
            return;

        FindAudible(runtime.Graphics.MainCamera?.Node);
        FollowOrRelease();
        foreach (Audible sound in audible)
        {
            Voice voice = free.Count > 0 ? free.Pop() : new Voice();
            voice.Start(sound.Playback, sound.Clip, sound.Gain, sound.Place);
            busy.Add(voice);
        }
    }

    public void Dispose() => Loader.Dispose();

    private void FindAudible(SceneObject? listener)
    {
        audible.Clear();
        Vector3 ear = listener?.Position ?? default;
        foreach (Playback playback in runtime.Audio.Playbacks)
        {
            float gain = playback.GainAt(ear);
            if (gain < Inaudible || Loader.Find(playback.Clip) is not { } clip)
                continue;

            SoundSource source = playback.Source;
            Vector3 place = source.Spatial && listener is not null ? listener.DirectionToLocal(source.Node.Position - ear) : default;
            float loudness = gain * clip.PeakFrom(playback.Loops ? 0 : playback.Position);
            if (loudness >= Inaudible)
                audible.Add(new Audible(playback, clip, gain, place, loudness));
        }

        if (audible.Count <= VoiceCount)
            return;
        audible.Sort(static (one, other) => other.Loudness.CompareTo(one.Loudness));
        audible.RemoveRange(VoiceCount, audible.Count - VoiceCount);
    }

    /// <summary>Leaves only the sounds that have no voice yet in the list.</summary>
    private void FollowOrRelease()
    {
        for (int i = busy.Count - 1; i >= 0; i--)
        {
            Voice voice = busy[i];
            int found = audible.Count - 1;
            while (found >= 0 && !voice.Carries(audible[found].Playback))
                found--;

            if (found >= 0)
            {
                voice.Follow(audible[found].Gain, audible[found].Place);
                audible.RemoveAt(found);
            }
            else
            {
                voice.Stop();
                busy.RemoveAt(i);
                free.Push(voice);
            }
        }
    }

    private readonly record struct Audible(Playback Playback, LoadedClip Clip, float Gain, Vector3 Place, float Loudness);
}
