/*
 * Lets a follower, cube1, chase a leader, cube2, through NetTransformSim, which sends two packets
 * a second and loses some at random. The state of the peer's random source is set before the
 * simulation is added, so that each test knows which packets arrive.
 */
using static Vornhald.Game.NetTransformSim;

namespace Vornhald.Game.Tests;

public sealed class NetTransformSimTests
{
    /// <summary>
    /// The leader is 10 away and a packet interval lasts 0.5 s, so startTowards covers 10 * 0.2 /
    /// 0.5 = 4 in 0.2 s. The other two have their own curves.
    /// </summary>
    [Theory]
    [InlineData(InterpolateType.startTowards, 4)]
    [InlineData(InterpolateType.lerp, 4.614f)]
    [InlineData(InterpolateType.lerpDir, 2.626f)]
    public void TheFollowerClosesInAtItsMethodsPace(InterpolateType method, float expected)
    {
        using var peer = new Peer();
        peer.Runtime.Random.State = 3; // The first packet gets through.
        SceneObject follower = peer.Scene.Add(new SceneObject());
        SceneObject leader = peer.Scene.Add(new SceneObject { Position = new Vector3(10, 0, 0) });
        peer.Add(new NetTransformSim { cube1 = follower, cube2 = leader, sendRate = 2, interpolateType = method });

        peer.Run(0.2f);
        Near.Equal(new Vector3(expected, 0, 0), follower.Position, 0.01f);
    }

    [Fact]
    public void ALostPacketLeavesTheFollowerAtTheOldTargetForAnInterval()
    {
        using var peer = new Peer();
        // A draw of 5 loses the packet. This looks for a state whose first draw is not 5 and whose
        // second is, so packet one arrives and packet two is lost. Nothing else may draw from the
        // source before the simulation does.
        peer.Runtime.Random.State = Enumerable.Range(0, 1000).Select(seed => (ulong)seed).First(seed =>
        {
            var draws = new RandomSource(0) { State = seed };
            return draws.Range(0, 10) != 5 && draws.Range(0, 10) == 5;
        });
        SceneObject follower = peer.Scene.Add(new SceneObject());
        SceneObject leader = peer.Scene.Add(new SceneObject { Position = new Vector3(10, 0, 0) });
        peer.Add(new NetTransformSim { cube1 = follower, cube2 = leader, sendRate = 2, interpolateType = InterpolateType.startTowards });

        peer.Run(0.25f);
        // Moved between the first packet and the second at about 0.5 s, so only the lost packet
        // carried the new place. At 0.9 s the follower therefore still rests at 10.
        leader.Position = new Vector3(20, 0, 0);
        peer.Run(0.65f);
        Near.Equal(new Vector3(10, 0, 0), follower.Position, 0.01f);

        // Now at 1.6 s: the third packet, sent at about 1 s, has had its full interval to bring
        // the follower to 20.
        peer.Run(0.7f);
        Near.Equal(new Vector3(20, 0, 0), follower.Position, 0.01f);
    }
}
