/*
 * Measures the clips of the sound catalogue from their samples: length, loudness, clean ends, loop
 * seams, and how dull a distant shot is beside a near one. Tests read a clip through SamplesOf,
 * which keeps what it makes in Made for the tests after it, and through FirstChannel, which scales
 * 16-bit values to floats. Steps, Strength and Brightness turn the wave into numbers to compare.
 * The last test needs no samples: it compares the declared clips with those a running game
 * expects.
 */
using System.Collections.Concurrent;

namespace Vornhald.Content.Tests;

public sealed class SoundsTests
{
    private static readonly SoundClip[] Loops =
    [
        .. Sounds.Weapons.Where((_, id) => WeaponTemplates.Facts[id].Automatic)
            .SelectMany(gun => new[] { gun.Close, gun.Distant }),
        .. Sounds.Weather, .. Sounds.BattleDrums, Sounds.Sea, Sounds.WarAmbience, Sounds.EarRing, Sounds.HeatHiss,
    ];

    private static readonly ConcurrentDictionary<SoundClip, SoundSamples> Made = [];

    [Fact]
    public void EveryClipIsAsLongAsItSaysIsHeardAndNeitherClipsNorClicks() => Assert.All(Sounds.All, clip =>
    {
        SoundSamples samples = SamplesOf(clip);
        float[] wave = FirstChannel(clip);
        Assert.Equal(clip.Length, wave.Length / (float)samples.Rate, 0.001f);
        Assert.InRange(samples.Values.Max(value => Math.Abs(value / 32768f)), 0.01f, 0.98f);
        // An average away from zero is a constant offset, which is heard as a click where the clip
        // starts or stops.
        Assert.InRange(wave.Average(), -0.002f, 0.002f);

        // A click is a step that stands out from those around it.
        if (Loops.Contains(clip))
            Assert.InRange(MathF.Abs(wave[0] - wave[^1]), 0, 1.5f * Steps(wave[..40]).Concat(Steps(wave[^40..])).Max(MathF.Abs));
        else
            Assert.InRange(wave[^40..].Max(MathF.Abs), 0, 0.002f);
    });

    [Fact]
    public void NoLoopDropsOutAtItsSeam() => Assert.All(Loops, clip =>
    {
        float[] wave = FirstChannel(clip);
        int reach = SamplesOf(clip).Rate / 10;
        // The last and first tenth of a second are joined as a loop plays them; a fade at the ends
        // would pull their strength below 0.3 of the whole.
        Assert.InRange(Strength([.. wave[^reach..], .. wave[..reach]]) / Strength(wave), 0.3f, 3);
    });

    [Fact]
    public void ADistantShotIsDullerThanANearOne() =>
        Assert.All(Sounds.Weapons, gun => Assert.InRange(Brightness(gun.Distant), 100, Brightness(gun.Close) / 2));

    [Fact]
    public void EveryClipOfTheCatalogueIsMadeAheadOfItsUse()
    {
        IEnumerable<SoundClip> declared = typeof(Sounds).GetFields().SelectMany(field => field.GetValue(null) switch
        {
            SoundClip clip => [clip],
            var set => (SoundClip[])set!,
        }).Concat(Sounds.Weapons.SelectMany(gun => gun.Clips));

        using var peer = new Peer();
        GameContent.Install(peer.Runtime);
        Assert.Empty(declared.Except(peer.Runtime.Audio.ExpectedClips));
    }

    private static SoundSamples SamplesOf(SoundClip clip) => Made.GetOrAdd(clip, static clip => clip.MakeSamples());

    private static float[] FirstChannel(SoundClip clip) =>
        [.. SamplesOf(clip).Values.Chunk(SamplesOf(clip).Channels).Select(frame => frame[0] / 32768f)];

    private static IEnumerable<float> Steps(float[] wave) => wave.Zip(wave.Skip(1), (before, after) => after - before);

    private static float Strength(IEnumerable<float> wave) => MathF.Sqrt(wave.Average(sample => sample * sample));

    /// <summary>The root mean square of the spectrum's frequencies, in hertz.</summary>
    private static float Brightness(SoundClip clip)
    {
        float[] wave = FirstChannel(clip);
        // A sine's steps are about Tau * frequency / rate as strong as the sine: 1000 Hz at 44100
        // samples a second gives 0.142, and 0.142 * 44100 / Tau is 1000 again.
        return Strength(Steps(wave)) / Strength(wave) * SamplesOf(clip).Rate / MathF.Tau;
    }
}
