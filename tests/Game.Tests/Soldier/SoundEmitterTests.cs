/*
 * Checks when sounds start, by attaching one shared source to the emitter under test and letting
 * Listen step the peer and note each start. Each test gets a fresh peer, whose clock Listen relies
 * on.
 */
namespace Vornhald.Game.Tests;

public sealed class SoundEmitterTests : IDisposable
{
    private static readonly SoundClip[] Clicks = [new("click", 0.05f, () => new SoundSamples([], 8000))];

    private readonly Peer peer = new();
    private readonly SoundSource source = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void AnAmbientSoundComesAtUnevenIntervals()
    {
        peer.Add(source).Node.Add(new RandomSoundOneShot { randomTime = 6, aud = source, clips = Clicks });

        List<double> times = Listen(120);

        Assert.InRange(times[0], 2, 6.05);
        // Gaps of 3 to 12 s allow between 120 / 12 = 10 and 120 / 3 = 40 sounds.
        Assert.InRange(times.Count, 10, 40);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3, 12.05));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABouncingThingSoundsOnceOrAtEachBounce(bool playOnce)
    {
        // The box is the floor, on which the ball falls from a height of 4.
        peer.Add(new BoxCollider());
        SceneObject ball = peer.Add(source, Vector3.Up * 4).Node;
        ball.Add(new SphereCollider());
        ball.Add(new Body { Motion = BodyMotion.Swept, Bounciness = 0.6f });
        ball.Add(new SoundOnImpact { playOnce = playOnce, source = source, sounds = Clicks });

        Assert.InRange(Listen(6).Count, playOnce ? 1 : 3, playOnce ? 1 : 6);
    }

    /// <summary>
    /// Notes a start only where the source goes from silent to playing within a step, so a sound
    /// restarted while still playing is not counted. The argument is a time on the peer's clock,
    /// not a span from the call.
    /// </summary>
    private List<double> Listen(float seconds)
    {
        List<double> starts = [];
        while (peer.Runtime.Time.Now < seconds)
        {
            bool wasPlaying = source.IsPlaying;
            peer.Step();
            if (source.IsPlaying && !wasPlaying)
                starts.Add(peer.Runtime.Time.Now);
        }

        return starts;
    }
}
