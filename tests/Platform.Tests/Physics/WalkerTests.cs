/*
 * Runs capsule walkers over slopes, steps, walls, gaps and crowds, and checks where they end up.
 * Most tests build the ground, let a walker settle with Drop, then steer it with Walk, which sets
 * the horizontal velocity anew before each step and keeps the vertical one. Since a walker's node
 * is at its feet, its height can be compared directly with that of the ground. Distances follow
 * from speed and time, at 50 steps a second.
 */
namespace Vornhald.Platform.Tests;

public sealed class WalkerTests : PhysicsTest
{
    private static readonly Vector3 Sprint = Vector3.Forward * 7.5f;

    [Fact]
    public void RunsOverHillsWithoutLeavingTheGround()
    {
        HeightFieldCollider ground = AddGround(Hills);
        Body walker = Drop(new Vector3(3, 8, -70));

        // 16 s at 7.5 m/s is 120 m, from z = -70 to 50. Checking after every step catches a hop
        // off a crest as well as sinking in.
        Walk(walker, Sprint, 16, () => Assert.InRange(HeightOver(ground, walker), -0.01f, 0.01f));

        Near.Equal(new Vector3(3, 0, 50), walker.Node.Position.Flat, 0.05f);
        // Landing is the one contact reported; running on over the hills must add none.
        Assert.Single(walker.Node.Get<Witness>().Contacts);
    }

    [Fact]
    public void StandsStillOnASlopeAndHaltsWhenNobodyDrivesIt()
    {
        // A rise of 0.8 in 1 is about 39 degrees, which a walker must hold without sliding.
        AddGround((x, _) => x * 0.8f);
        Body walker = Drop(Vector3.Up);
        Walk(walker, Vector3.Zero, 5);
        Near.Equal(Vector3.Zero, walker.Node.Position);

        // One driven step, after which nobody sets the velocity. That step alone covers only 0.15
        // m, so the walker has to coast on before it halts.
        Walk(walker, Sprint, 0.02f);
        Peer.Run(1);
        Assert.Equal(Vector3.Zero, walker.Velocity);
        Assert.InRange(walker.Node.Position.Z, 1, 4);
    }

    [Theory]
    [InlineData(0.2f, 7.5f, true)]
    [InlineData(0.44f, 1.5f, true)]
    [InlineData(0.44f, 7.5f, true)]
    [InlineData(0.55f, 7.5f, false)]
    [InlineData(0.8f, 7.5f, false)]
    [InlineData(3, 50, false)]
    public void ClimbsADoorstepButNoWall(float height, float speed, bool climbs)
    {
        AddGround((_, _) => 0);
        // The front face is at z = 2 and the top at the given height. The box is 40 m deep, so
        // 22.5 m of running does not reach its far end.
        AddBox(new Vector3(0, height / 2, 22), new Vector3(10, height, 40));
        Body walker = Drop(Vector3.Up);

        Walk(walker, Vector3.Forward * speed, 3);

        Assert.Equal(climbs ? height : 0, walker.Node.Position.Y, 0.01f);
        Assert.Equal(climbs, walker.Node.Position.Z > 2);
        // A climber keeps its full speed over the edge, and a blocked walker reports none.
        Assert.Equal(climbs ? speed : 0, walker.Velocity.Length(), 0.01f);
    }

    [Fact]
    public void TakesStairsAtARun()
    {
        AddGround((_, _) => 0);
        // Step n has its front at 2 + 0.3n and its top at 0.25(n + 1), so the last one begins at z
        // = 5.3 and is 3 m high.
        for (int step = 0; step < 12; step++)
            AddBox(new Vector3(0, 0.25f * step + 0.125f, 12 + 0.3f * step), new Vector3(2, 0.25f, 20));
        Body walker = Drop(Vector3.Up);

        Walk(walker, Sprint, 1.2f);

        // 1.2 s at 7.5 m/s is 9 m, so the stairs may cost hardly any time.
        Near.Equal(new Vector3(0, 3, 9), walker.Node.Position, 0.3f);
    }

    [Fact]
    public void SlidesAlongAThinWallAndCannotRunUpACliff()
    {
        // Flat up to x = 10, then 2.5 up for 1 along, about 68 degrees. The crease falls on a grid
        // line, so the grid keeps it sharp.
        AddGround((x, _) => MathF.Max(x - 10, 0) * 2.5f);
        // Lies at z = 2 and spans x from -5 to 15, past the foot of the cliff.
        AddSheet(new Vector3(5, 0, 2));
        Body walker = Drop(Vector3.Up);

        Walk(walker, new Vector3(5, 0, 5), 6, () => Assert.InRange(walker.Node.Position.Y, -0.1f, 0.5f));

        // The wall stops the forward half of the velocity and the cliff the sideways half, which
        // would otherwise reach x = 30.
        Near.Equal(new Vector3(10, 0, 1.5f), walker.Node.Position, 0.4f);
    }

    [Fact]
    public void JumpsAndLandsWhileRunningDownhill()
    {
        HeightFieldCollider ground = AddGround((_, z) => -0.2f * z);
        Body walker = Drop(Vector3.Up);
        float highest = 0;

        // 500 on 80 kg is 6.25 m/s upwards. With a gravity of 9.81 doubled by Walk, the rise is
        // about 6.25² / (2 * 19.62) = 1 m.
        walker.AddImpulse(Vector3.Up * 500);
        Walk(walker, Sprint, 1.5f, () => highest = MathF.Max(highest, walker.Node.Position.Y));

        Assert.InRange(highest, 0.85f, 1.05f);
        Assert.Equal(0, HeightOver(ground, walker), 0.01f);
    }

    [Fact]
    public void SurvivesALongFallAndDoesNotSinkIntoAGap()
    {
        HeightFieldCollider ground = AddGround(Hills);
        Body faller = AddBody(BodyMotion.Walker, new Vector3(20, 1000, 20));
        // The two boxes leave a gap 0.6 m wide between x = -0.3 and 0.3, with their tops at y =
        // 21.
        AddBox(new Vector3(-1.3f, 20, 0), new Vector3(2));
        AddBox(new Vector3(1.3f, 20, 0), new Vector3(2));
        Body wedged = AddBody(BodyMotion.Walker, new Vector3(0, 25, 0));

        Peer.Run(25);

        Assert.Equal(0, HeightOver(ground, faller), 0.01f);
        // A capsule with a radius of 0.5 rests on both edges with its lowest point near 21 + 0.4 -
        // 0.5 = 20.9.
        Assert.InRange(wedged.Node.Position.Y, 20, 21);
    }

    [Fact]
    public void NobodyIsSqueezedThroughJaggedGroundInACrowdAmongRubble()
    {
        // Halving the scale after the grid is set packs the same heights into half the width, so
        // the slopes are twice as steep.
        AddGround((x, z) => 14 * Noise.Perlin(x / 6.2f, z / 6.2f, 1)).Node.LocalScale *= new Vector3(0.5f, 1, 0.5f);
        var random = new RandomSource(4);
        for (int i = 0; i < 40; i++)
            AddBox(Somewhere(height: 6), Vector3.Abs(random.InCube()) * 5).Node.Euler = random.InCube() * 40;
        Body[] crowd = [.. Enumerable.Range(0, 60).Select(_ => AddBody(BodyMotion.Walker, Somewhere(height: 15)))];

        for (int step = 0; step < 1000; step++)
        {
            // All press towards the centre, which packs them against each other. Their vertical
            // speed is kept so that they still fall.
            foreach (Body walker in crowd)
                walker.Velocity = -walker.Node.Position.Flat.Normalized * 7.5f + Vector3.Up * walker.Velocity.Y;
            Peer.Step();
        }

        // Nothing lies below the ground, so a walker that got through would still be falling.
        Assert.All(crowd, walker => Assert.True(walker.Node.Position.Y > -2));

        Vector3 Somewhere(float height) => random.InCube().Flat * 15 + Vector3.Up * height;
    }

    [Fact]
    public void IsNotPressedIntoTheGroundWhenPutInsideABuilding()
    {
        AddGround((_, _) => 0);
        // Fills y from 0 to 8 and z from -4 to 4, with the walker's feet on its lower face.
        AddBox(Vector3.Up * 4, new Vector3(8));
        Body walker = Drop(Vector3.Zero);

        // Being pushed out downwards would show here as a height below 0; the way out is through
        // the side at z = 4.
        Walk(walker, Sprint, 2, () => Assert.Equal(0, walker.Node.Position.Y, 0.01f));

        Assert.True(walker.Node.Position.Z > 5);
    }

    [Fact]
    public void WalkersKeepApartButPassHitVolumesAndLitter()
    {
        AddGround((_, _) => 0);
        Peer.Add(new BoxCollider { Role = ColliderRole.QueryOnly }, new Vector3(0, 1, 2));
        // Kinematic, so that it stays hanging in the walker's path.
        AddBody(BodyMotion.Rigid, new Vector3(0, 1, 4)).Kinematic = true;
        Body other = AddBody(BodyMotion.Walker, new Vector3(0, 0, 8)), walker = Drop(Vector3.Up);

        Walk(walker, Sprint, 2);

        // Unhindered it would reach z = 15. It passes the two boxes and stops 1 m short of the
        // other walker, without shoving it along.
        Assert.InRange(walker.Node.Position.Z, 6.9f, 7.2f);
        Assert.InRange(other.Node.Position.Z - walker.Node.Position.Z, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(144, 1)]
    [InlineData(37, 1)]
    [InlineData(60, 0.1f)]
    public void GlidesEvenlyWhileTheGameTurnsIt(int frameRate, float timeScale)
    {
        // Without gravity the walker needs no ground, and its speed stays as set.
        Physics.Gravity = Vector3.Zero;
        Body walker = AddBody(BodyMotion.Walker, Vector3.Zero);
        (walker.Interpolate, walker.Velocity) = (true, Sprint);
        // Lets some steps pass first, so that there are poses to interpolate between.
        Peer.Run(0.1f);
        Peer.Runtime.Time.Scale = timeScale;

        for (int frame = 0; frame < 100; frame++)
        {
            Vector3 before = walker.Node.Position;
            walker.Node.Euler = new Vector3(0, frame, 0);
            Peer.Step(1f / frameRate);
            // Frames and physics steps do not coincide at these rates, yet each frame must move it
            // equally far: 7.5 / 37 = 0.203 m in the second case.
            Near.Equal(Sprint * timeScale / frameRate, walker.Node.Position - before, 1e-4f);
            // The turn given by the game must survive the interpolated movement.
            Assert.Equal(frame, walker.Node.Euler.Y, 0.01f);
        }

        // A jump this large must show at once, not be blended from the old place.
        walker.Node.Position = new Vector3(0, 999, 0);
        Peer.Step(1f / frameRate);
        Near.Equal(new Vector3(0, 999, 0), walker.Node.Position, 0.3f);
    }

    /// <summary>
    /// Runs 2 s so that the walker has landed and come to rest before the test proper.
    /// </summary>
    private Body Drop(Vector3 from)
    {
        Body walker = AddBody(BodyMotion.Walker, from);
        Peer.Run(2);
        return walker;
    }

    // As the game does it, with a second helping of gravity.
    private void Walk(Body walker, Vector3 velocity, float seconds, Action? afterEachStep = null)
    {
        // Rounded, since a quotient such as 0.02 / 0.02 may fall just short of a whole number in
        // floats and would lose a step when cut off.
        for (int steps = (int)MathF.Round(seconds / Peer.FrameTime); steps > 0; steps--)
        {
            walker.Velocity = velocity with { Y = walker.Velocity.Y + Physics.Gravity.Y * Peer.FrameTime };
            Peer.Step();
            afterEachStep?.Invoke();
        }
    }
}
