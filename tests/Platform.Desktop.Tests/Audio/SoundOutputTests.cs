/*
 * Plays tones through SoundOutput into a loopback device and measures what comes out, with no
 * loudspeaker involved. The constructor waits until the three shared clips are loaded; a test then
 * adds sources and calls Listen, which steps the game, updates the output and renders samples.
 * Level picks one frequency out of these samples, so tones that sound together can be judged
 * apart.
 */
namespace Vornhald.Platform.Desktop.Tests;

// A process has one current OpenAL context, so all that listens is in this one class, whose tests run in turn.
public sealed class SoundOutputTests : IDisposable
{
    private const int Rate = SoundDevice.LoopbackRate;
    /// <summary>
    /// Offsets into a stereo frame, as rendered samples alternate left and right; 1 - ear is
    /// therefore the other ear.
    /// </summary>
    private const int Left = 0, Right = 1;

    /// <summary>
    /// Each tone makes a whole number of cycles in a second, so it loops without a click. It also
    /// does so in the 0.1 seconds that Listen returns (20, 100 and 600 cycles), so one tone adds
    /// nothing to the measured level of another.
    /// </summary>
    private static readonly SoundClip Bass = Tone(200), Middle = Tone(1000), Treble = Tone(6000);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Peer peer = new();
    private readonly Camera camera;
    private readonly SoundOutput output;

    public SoundOutputTests()
    {
        Mixer.DefaultGroup = Mixer.Add("world", cutoff: "muffle");
        camera = peer.Add(new Camera());
        output = new SoundOutput(peer.Runtime, SoundDevice.OpenLoopback);
        WaitFor(Bass, Middle, Treble);
    }

    private Mixer Mixer => peer.Runtime.Audio.Mixer;

    public void Dispose()
    {
        output.Dispose();
        peer.Dispose();
    }

    /// <summary>
    /// The camera looks along z at yaw 0, so x is to its right; turned by 180 degrees it has x to
    /// its left, and turned by 90 it faces x and has z to its left.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, Right)]
    [InlineData(180, 10, 0, Left)]
    [InlineData(90, 0, 10, Left)]
    public void ASoundIsLouderInTheEarThatFacesIt(float yaw, float x, float z, int ear)
    {
        camera.Node.Euler = new Vector3(0, yaw, 0);
        peer.Add(new SoundSource { Clip = Middle, Spatial = true, PlayOnEnable = true }, new Vector3(x, 0, z));

        float[] heard = Listen();
        Assert.True(Level(heard, 1000, ear) > 3 * Level(heard, 1000, 1 - ear));
    }

    [Fact]
    public void TheLowPassTakesTheTrebleAwayUnlessItIsBypassed()
    {
        Loop(Bass, 0.1f);
        SoundSource treble = Loop(Treble, 0.1f);
        float[] open = Listen();

        Mixer.Set("muffle", 600);
        float[] muffled = Listen();
        // Levels are compared with those of the open filter, so the loudness of the clips drops
        // out: at a cutoff of 600 the 200 hertz tone stays and the 6000 hertz tone all but goes.
        Assert.InRange(Level(muffled, 200) / Level(open, 200), 0.8f, 1.1f);
        Assert.InRange(Level(muffled, 6000) / Level(open, 6000), 0, 0.03f);

        treble.BypassEffects = true;
        Assert.InRange(Level(Listen(), 6000) / Level(open, 6000), 0.9f, 1.1f);
    }

    [Fact]
    public void PitchIsHeardAndAtZeroASoundWaits()
    {
        SoundSource source = Loop(Middle, 0.1f);
        source.Pitch = 0;
        Assert.Equal(0, Listen().Max(), 0.0001f);

        source.Pitch = 2;
        // Twice the pitch turns the 1000 hertz tone into one of 2000. The source was never
        // restarted, so at pitch 0 it had only paused.
        Assert.True(Level(Listen(), 2000) > 0.02f);

        source.Stop();
        Assert.Equal(0, Listen().Max(), 0.0001f);
    }

    [Fact]
    public void InACrowdTheFaintestGivesWayAndNothingClips()
    {
        Loop(Treble, 0.2f);
        Assert.True(Level(Listen(), 6000) > 0.02f);

        // The crowd alone takes up all the voices, and the treble at 0.2 is fainter than its
        // members at 0.5, so the treble loses its voice. Unchecked, their sum would go far beyond
        // 1.
        SoundSource[] crowd = [.. Enumerable.Range(0, SoundOutput.VoiceCount).Select(_ => Loop(Middle, 0.5f))];
        float[] din = Listen();
        Assert.InRange(din.Max(MathF.Abs), 0.5f, 1.001f);
        Assert.InRange(Level(din, 6000), 0, 0.0003f);

        crowd[0].Mute = true;
        // One muted source frees a voice for the treble. The bound is a tenth of the earlier one,
        // as the rest of the crowd still sounds.
        Assert.True(Level(Listen(), 6000) > 0.002f);
    }

    [Fact]
    public void AClipThatIsSlowToMakeHoldsUpNoFrameAndStartsLate()
    {
        using var finish = new ManualResetEventSlim();
        // The wait ends after Patience, so a failed test does not leave the thread that makes the
        // clip blocked for good.
        var slow = new SoundClip("slow", 1, () => finish.Wait(Patience) ? Middle.MakeSamples() : throw new TimeoutException());
        Loop(slow, 0.1f);
        Assert.Equal(0, Listen().Max(), 0.0001f);

        finish.Set();
        WaitFor(slow);
        Assert.True(Level(Listen(), 1000) > 0.02f);
    }

    [Fact]
    public void WithoutADeviceThereIsOneLogLineAndPlayGoesOn()
    {
        using var deaf = new SoundOutput(peer.Runtime, () => null);
        SoundSource source = Loop(Middle, 1);
        // The missing device is noticed some time after the first update, hence the loop. The
        // update after it must not log a second line.
        SpinWait.SpinUntil(() => { deaf.Update(); return peer.Log.Count > 0; }, Patience);
        peer.Step();
        deaf.Update();

        Assert.Contains("No sound device", Assert.Single(peer.Log).Message, StringComparison.Ordinal);
        // The position moves on with the game's steps, not with a device.
        Assert.True(source.Position > 0);
    }

    private static SoundClip Tone(int hertz) => new("tone", 1, () =>
        new SoundSamples([.. Enumerable.Range(0, Rate).Select(i => (short)(16000 * Math.Sin(Math.Tau * hertz * i / Rate)))], Rate));

    /// <summary>The amplitude of one frequency in one ear.</summary>
    private static float Level(float[] heard, int hertz, int ear = Left)
    {
        int frames = heard.Length / 2;
        Complex sum = 0;
        // A sine of amplitude A, turned back by its own frequency, adds up to A / 2 per frame,
        // hence the factor 2 below: a tone of 0.05 sums to 0.025 * frames and comes out as 0.05.
        // Other frequencies cancel out.
        for (int i = 0; i < frames; i++)
            sum += Complex.FromPolarCoordinates(heard[2 * i + ear], Math.Tau * hertz * i / Rate);
        return (float)(2 * sum.Magnitude / frames);
    }

    private void WaitFor(params SoundClip[] clips) =>
        Assert.True(SpinWait.SpinUntil(() => clips.All(clip => output.Loader.Find(clip) is not null), Patience));

    private SoundSource Loop(SoundClip clip, float volume) =>
        peer.Add(new SoundSource { Clip = clip, Volume = volume, Loop = true, PlayOnEnable = true });

    /// <summary>Plays on until changes have settled, and returns the last stretch.</summary>
    private float[] Listen()
    {
        const float Stretch = 0.1f;
        float[] heard = new float[(int)(Rate * Stretch) * 2];
        // Each round overwrites the buffer, so only the third stretch is returned.
        for (int frame = 0; frame < 3; frame++)
        {
            peer.Step(Stretch);
            output.Update();
            output.Loader.Device!.Render(heard);
        }

        return heard;
    }
}
