using static Vornhald.Platform.Desktop.OpenAl;

namespace Vornhald.Platform.Desktop;

/// <summary>One of the device's sources, lent to one playback at a time.</summary>
internal sealed class Voice
{
    // A sound this close surrounds the listener, so his own gun and boots do not jump from ear to ear.
    private const float SourceRadius = 1.5f;

    // The low-pass filter is set by what it lets through at this frequency.
    private const float TrebleReference = 5000;

    private readonly int source;
    private readonly int filter;
    private float cutoff = MixerGroup.Unfiltered;
    private int serial;

    public Voice()
    {
        alGenSources(1, out source);
        alSourcef(source, Radius, SourceRadius);
        alGenFilters(1, out filter);
        alFilteri(filter, FilterType, LowPass);
    }

    public Playback? Playback { get; private set; }

    public bool Carries(Playback playback) => playback == Playback && playback.Serial == serial;

    /// <summary>Joins the playback wherever it has got to.</summary>
    public void Start(Playback playback, LoadedClip clip, float gain, Vector3 place)
    {
        (Playback, serial) = (playback, playback.Serial);
        alSourcei(source, OpenAl.Buffer, clip.Buffer);
        alSourcef(source, SecondsOffset, (float)playback.Position);
        Follow(gain, place);
        alSourcePlay(source);
    }

    /// <param name="place">In the listener's own space.</param>
    public void Follow(float gain, Vector3 place)
    {
        alSourcef(source, Gain, gain);
        alSourcef(source, Pitch, Playback!.Source.Pitch);
        alSourcei(source, Looping, Playback.Loops ? 1 : 0);

        // OpenAL is right-handed: ahead is -z.
        alSource3f(source, Position, place.X, place.Y, -place.Z);

        if (cutoff == Playback.Cutoff)
            return;
        cutoff = Playback.Cutoff;
        alFilterf(filter, TrebleGain, 1 / MathF.Sqrt(1 + MathF.Pow(TrebleReference / cutoff, 4)));
        alSourcei(source, DirectFilter, cutoff < MixerGroup.Unfiltered ? filter : 0);
    }

    public void Stop()
    {
        alSourceStop(source);
        Playback = null;
    }
}
