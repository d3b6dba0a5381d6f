/*
 * Checks the timing, lifetime and loudness of sounds without any audio output. Each test starts
 * sounds through a SoundSource, runs the peer and then reads either the source's position or the
 * list of playbacks in Audio. A source can have several playbacks at once, its own clip and its
 * one-shots, and these end by different rules.
 */
namespace Vornhald.Platform.Tests;

public sealed class SoundSourceTests : IDisposable
{
    /// <summary>
    /// The loader throws, so a test fails if anything asks for the samples; the length of 1 s is
    /// enough to keep time.
    /// </summary>
    private static readonly SoundClip Second = new("second", 1, () => throw new InvalidOperationException("Nothing listens."));

    private readonly Peer peer = new();

    private Audio Audio => peer.Runtime.Audio;

    public void Dispose() => peer.Dispose();

    [Fact]
    public void AClipWaitsOutItsDelayRunsAtItsPitchOnUnscaledTimeAndRestsAtItsEnd()
    {
        // Stopped game time must not hold up the sound.
        peer.Runtime.Time.Scale = 0;
        SoundSource source = peer.Add(new SoundSource { Clip = Second, Pitch = 2 });
        source.Play(delay: 0.49f);
        peer.Run(0.4f);
        Assert.False(source.IsPlaying);

        peer.Run(0.3f);
        Assert.True(source.IsPlaying);
        // The delay of 0.49 s runs out in the frame that ends at 0.5 s, which leaves 0.2 s at
        // pitch 2: position 0.4.
        Assert.Equal(0.4f, source.Position, 0.001f);

        source.Pause();
        peer.Run(1);
        source.Resume();
        source.Pitch = 0;
        peer.Run(1);
        Assert.Equal(0.4f, source.Position, 0.001f);

        // 0.4 + 1 s passes the end, so the position rests at 1, and Resume does not start a
        // finished clip again.
        source.Pitch = 1;
        peer.Run(1);
        source.Resume();
        Assert.False(source.IsPlaying);
        Assert.Equal(Second.Length, source.Position);

        source.Clip = null;
        Assert.Equal(0, source.Position);
    }

    [Fact]
    public void ALoopRunsOutWhenSwitchedOffAndOneShotsNeverLoop()
    {
        SoundSource source = peer.Add(new SoundSource { Clip = Second, Loop = true, PlayOnEnable = true });
        source.PlayOnce(Second);
        peer.Run(2.5f);
        // After 2.5 s the loop is in its third round; the one-shot ended after 1 s although its
        // source loops.
        Assert.Equal(1, Audio.Playbacks.Length);

        source.Loop = false;
        // The round under way plays out: it stands at 0.9 after this run and ends during the next.
        peer.Run(0.4f);
        Assert.True(source.IsPlaying);
        peer.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ASourceThatIsNotLiveIsSilentAndLeavesOthersPlaying()
    {
        SoundSource first = peer.Add(new SoundSource { Clip = Second, PlayOnEnable = true });
        SoundSource second = peer.Add(new SoundSource());
        second.PlayOnce(Second);
        first.PlayOnce(Second);

        // Disabling ends both of the first source's playbacks at once, without a step, and the
        // one-shot that follows adds none.
        first.Enabled = false;
        first.PlayOnce(Second);
        Assert.Same(second, Assert.Single(Audio.Playbacks.ToArray()).Source);

        second.Node.Destroy();
        peer.Step();
        Assert.True(Audio.Playbacks.IsEmpty);
    }

    [Theory]
    [InlineData(Rolloff.Linear, 1, 1)]
    [InlineData(Rolloff.Linear, 51, 0.5f)]
    [InlineData(Rolloff.Linear, 150, 0)]
    [InlineData(Rolloff.Inverse, 8, 0.25f)]
    [InlineData(Rolloff.Inverse, 100, 0)]
    public void DistanceVolumesAndGroupsMultiply(Rolloff rolloff, float distance, float share)
    {
        // The inner group sits inside the outer one, so the outer's -20 dB, a factor of 0.1,
        // reaches it.
        Audio.Mixer.Add("inner", Audio.Mixer.Add("outer", volume: "level"));
        Audio.Mixer.Set("level", -20);
        var source = new SoundSource { Spatial = true, Rolloff = rolloff, MinDistance = 2, MaxDistance = 100, Group = "inner" };
        peer.Add(source, Vector3.Forward * distance).PlayOnce(Second, 0.5f);
        // Set after the sound has started, so a playing sound must follow its source's volume.
        source.Volume = 0.4f;

        // Linear at 51 gives (100 - 51) / (100 - 2) = 0.5. Inverse at 8 gives 2 / 8 = 0.25, but is
        // cut to 0 at MaxDistance, where 2 / 100 would remain.
        Assert.Equal(share * 0.1f * 0.5f * 0.4f, Audio.Playbacks[0].GainAt(Vector3.Zero), 1e-5f);
    }
}
