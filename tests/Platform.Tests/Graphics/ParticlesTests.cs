/*
 * Checks the life of particle effects by running a peer and counting the particles alive: playing
 * and stopping with children, clean-up, and restarting from a pool.
 */
namespace Vornhald.Platform.Tests;

public sealed class ParticlesTests
{
    private static readonly Material Smoke = new("smoke");

    [Fact]
    public void AnEffectPlaysAndStopsAsAWholeAndThenCostsNothing()
    {
        using var peer = new Peer();
        // Read before the effects run, to show at the end that they draw nothing from the game's
        // random numbers.
        ulong gameRandom = peer.Runtime.Random.State;
        Particles smoke = peer.Add(new Particles(Smoke) { PlayOnEnable = false, Rate = 10, Lifetime = 2 }, Vector3.Up);
        var sparks = new Particles(Smoke) { PlayOnEnable = false, Burst = 5, Speed = 4, Gravity = 10, Lifetime = 2 };
        smoke.Node.Add(new SceneObject { Components = [sparks] });

        // The sparks are never played directly; they start because their node is a child of the
        // smoke's.
        smoke.Play();
        peer.Run(1.02f);
        Assert.Equal((10, true, 5, false), (smoke.Alive.Length, smoke.IsPlaying, sparks.Alive.Length, sparks.IsPlaying));
        // After about 1 s a spark has flown 4 forward at speed 4 and fallen 10 / 2 = 5 from a
        // height of 1.
        Near.Equal(new Vector3(0, -4, 4), sparks.Alive[0].Position, 0.15f);

        smoke.Stop();
        peer.Run(0.5f);
        // No particle is older than about 1.5 s of its 2 s, so all ten remain, and none are added.
        Assert.Equal((10, false), (smoke.Alive.Length, smoke.IsPlaying));
        peer.Run(2);
        Assert.Empty(peer.Runtime.Graphics.Particles);
        Assert.Equal(gameRandom, peer.Runtime.Random.State);
    }

    [Theory]
    [InlineData(DeviceProfile.Desktop, 3)]
    [InlineData(DeviceProfile.DedicatedServer, 0)]
    public void APooledEffectStartsAfreshButNeverOnAServer(DeviceProfile profile, int expected)
    {
        using var peer = new Peer(profile);
        Particles impact = peer.Add(new Particles(Smoke) { Burst = 3 });
        peer.Step();
        // Switching off and on again replaces the old burst: 3 are alive, not 6.
        impact.Node.Active = false;
        impact.Node.Active = true;
        peer.Step();
        Assert.Equal(expected, impact.Alive.Length);
    }
}
