/*
 * Lets the physics run on small scenes and checks where bodies and cloth end up. The helpers of
 * PhysicsTest build grounds, walls, boxes and bodies, and Peer.Run advances the simulation. Many
 * tests repeat for Walker, Swept and Rigid motion, which must all give the same result within a
 * small tolerance. A Witness on a body records its contacts. Random throws and shots come from
 * fixed seeds, so a failure can be repeated.
 */
namespace Vornhald.Platform.Tests;

public sealed class BodyTests : PhysicsTest
{
    [Theory]
    [InlineData(BodyMotion.Swept)]
    [InlineData(BodyMotion.Rigid)]
    public void WhatIsThrownComesToRestOnTheGround(BodyMotion motion)
    {
        HeightFieldCollider ground = AddGround(Hills);
        var random = new RandomSource(2);
        List<Body> thrown = [];
        for (int i = 0; i < 60; i++)
        {
            Body body = AddBody(motion, random.InCube() * new Vector3(20, 1, 20) + Vector3.Up * 7);
            (body.Velocity, body.Bounciness) = (random.InCube() * new Vector3(10, 35, 10), 0.3f);
            body.AddSpinImpulse(random.InCube() * 50);
            thrown.Add(body);
        }

        Peer.Run(20);

        // The lower bound lies above the ground, so a body that sank in or fell through fails, as
        // does one that still hangs in the air.
        Assert.All(thrown, body => Assert.InRange(HeightOver(ground, body), 0.005f, 0.2f));
        Assert.All(thrown, body => Assert.True(body.IsAsleep));
    }

    [Fact]
    public void NoShotPassesThroughTheGroundOrAThinWall()
    {
        HeightFieldCollider ground = AddGround(Hills);
        MeshCollider wall = AddSheet(new Vector3(0, 10, 30));
        Body bullet = AddBody(BodyMotion.Swept, Vector3.Zero);
        Witness witness = bullet.Node.Get<Witness>();
        // The one bullet is used for all shots; it goes inactive when it hits and is made active
        // again for the next.
        witness.SwitchesOff = true;
        var random = new RandomSource(3);

        for (int shot = 0; shot < 1000; shot++)
        {
            // Every fourth shot, 250 in all, goes at the thin wall; the rest aim at points 5 below
            // zero height, so that their path has to cross the ground.
            bool atWall = shot % 4 == 0;
            Vector3 muzzle = Vector3.Up * 8 + random.InCube();
            Vector3 target = atWall ? new Vector3(0, 12, 30) + random.InCube() * 4 : random.InCube().Flat * 28 + Vector3.Down * 5;
            (bullet.Node.Position, bullet.Node.Active, bullet.Velocity) = (muzzle, true, Vector3.Zero);
            bullet.AddImpulse((target - muzzle).Normalized * random.Range(300f, 800f));
            Peer.Run(0.2f);

            Assert.Same(atWall ? wall : ground, Assert.Single(witness.Contacts).Collider);
            // The centre must rest 0.05 off the surface along its normal, so the contact point and
            // the final position have to agree.
            Near.Equal(witness.Contacts[0].Point + witness.Contacts[0].Normal * 0.05f, bullet.Node.Position, 0.002f);
            // Assert.Single counts the contacts of one shot, so the list must be empty before the
            // next.
            witness.Contacts.Clear();
        }
    }

    [Fact]
    public void ABulletMeetsHitVolumesButNotItsShooterItsExcludedLayersOrOtherBullets()
    {
        // Without gravity the bullet flies level at height 1 through everything placed below, and
        // the soldier does not sink.
        Physics.Gravity = Vector3.Zero;
        Physics.SetCollides(new Layer(4), Layer.Default, false);
        // Along the path stand the ignored shooter at 2, a box on the excluded layer at 4, another
        // bullet at 6 and the soldier's head at 10. At speed 800 the bullet could cover 80 in the
        // 0.1 seconds.
        BoxCollider shooter = AddBox(new Vector3(0, 1, 2), Vector3.One);
        AddBox(new Vector3(0, 1, 4), Vector3.One).Node.Layer = new Layer(4);
        AddBody(BodyMotion.Swept, new Vector3(0, 1, 6));
        Body soldier = AddBody(BodyMotion.Walker, new Vector3(0, 0, 10)), bullet = AddBody(BodyMotion.Swept, Vector3.Up);
        var head = new SphereCollider { Radius = 0.15f, Role = ColliderRole.QueryOnly };
        soldier.Node.Add(new SceneObject("Head") { LocalPosition = Vector3.Up, Components = [head] });

        (bullet.Ignored, bullet.Velocity) = (shooter.Node, Vector3.Forward * 800);
        Peer.Run(0.1f);

        Assert.Same(head, Assert.Single(bullet.Node.Get<Witness>().Contacts).Collider);
        // Being hit in the head does not push the soldier.
        Assert.Equal(new Vector3(0, 0, 10), soldier.Node.Position);
    }

    [Theory]
    [InlineData(BodyMotion.Walker)]
    [InlineData(BodyMotion.Swept)]
    [InlineData(BodyMotion.Rigid)]
    public void ARestingBodyFallsWhenWhatHoldsItIsTakenOrDugAway(BodyMotion motion)
    {
        HeightFieldCollider ground = AddGround((_, _) => 0);
        // A box of size 2 centred at height 1 has its top at 2, which is where the body must come
        // to rest first.
        BoxCollider table = AddBox(Vector3.Up, new Vector3(2));
        Body body = AddBody(motion, Vector3.Up * 2.5f);
        Peer.Run(3);
        Assert.InRange(body.Node.Position.Y, 1.99f, 2.2f);

        // By now the body has had time to settle, so losing its support must set it moving again.
        table.Node.Destroy();
        Peer.Run(3);
        Assert.InRange(body.Node.Position.Y, -0.01f, 0.2f);

        Vector3[] crater = Grid((x, z) => MathF.Abs(x) + MathF.Abs(z) < 7 ? -2 : 0);
        Task rebuild = ground.RebuildOnWorker(crater);
        // Wiping the array at once shows that the rebuild does not read it later: with all heights
        // zero the body would not sink to -2 below.
        Array.Clear(crater);
        // The task completes only in a later frame, even if the worker has finished sooner.
        Assert.False(rebuild.IsCompleted);
        Peer.Run(0.04f);
        Assert.True(rebuild.IsCompleted);

        Peer.Run(3);
        Assert.InRange(body.Node.Position.Y, -2.01f, -1.8f);
    }

    [Theory]
    [InlineData(BodyMotion.Walker)]
    [InlineData(BodyMotion.Rigid)]
    public void AKinematicOrRemovedBodyStaysWhereItIsPut(BodyMotion motion)
    {
        var parked = new Vector3(0, 999, 0);
        Body body = AddBody(motion, Vector3.Zero);
        body.Interpolate = true;
        Peer.Run(0.5f);

        (body.Kinematic, body.Node.Position, body.Velocity) = (true, parked, Vector3.Zero);
        // Neither this impulse nor gravity may move a kinematic body, so the position is compared
        // exactly.
        body.AddImpulse(Vector3.Up * 500);
        Peer.Run(0.5f);
        Assert.Equal(parked, body.Node.Position);

        body.Kinematic = false;
        Peer.Run(1);
        body.Remove();
        Peer.Run(1);
        // From rest a body falls g × 1² / 2 in the first second. Had it gone on falling after
        // Remove, it would be about 2g down after two.
        Near.Equal(parked + Physics.Gravity / 2, body.Node.Position, 0.3f);
    }

    [Theory]
    [InlineData(BodyMotion.Walker)]
    [InlineData(BodyMotion.Swept)]
    [InlineData(BodyMotion.Rigid)]
    public void ABodyRecoversFromASenselessPoseAndLandsOnAFloorOfNoThickness(BodyMotion motion)
    {
        // The sheet stands upright when made; a quarter turn lays it flat as a floor.
        AddSheet(Vector3.Zero).Node.Euler = new Vector3(90, 0, 0);
        Body body = AddBody(motion, Vector3.Up);
        // Not-a-number fails every comparison and 1e30 overflows when squared, so they break
        // calculations in different ways. Rotation and velocity are spoilt first and the position
        // on its own after a run.
        foreach (float nonsense in new[] { float.NaN, 1e30f })
        {
            (body.Node.Euler, body.Velocity) = (new Vector3(nonsense), new Vector3(nonsense));
            Peer.Run(0.1f);
            body.Node.Position = new Vector3(nonsense);
            Peer.Run(0.1f);
        }

        (body.Node.Position, body.Node.Euler, body.Velocity) = (Vector3.Up * 5, Vector3.Zero, Vector3.Down * 50);
        Peer.Run(4);

        Assert.InRange(body.Node.Position.Y, -0.01f, 0.2f);
    }

    [Fact]
    public void ABannerStreamsWithTheWindAndStaysOnItsPole()
    {
        Cloth cloth = Peer.Add(new Cloth(3, 2));
        (cloth.ExternalAcceleration, cloth.RandomAcceleration) = (new Vector3(30, 15, -30), new Vector3(20, 15, -30));
        cloth.Node.Euler = new Vector3(0, -135, 0);
        Vector3[] points = cloth.Mesh.Geometry.Positions;

        Peer.Run(6);

        Vector3 tip = cloth.Node.PointToWorld(points[^1]);
        // The first point is fixed to the pole, so it must not have moved at all.
        Assert.Equal(new Vector3(0, -1, 0), points[0]);
        // Seen from above, the tip must point within 35 degrees of the steady wind; the random
        // part keeps it from lining up exactly.
        Assert.InRange(tip.Flat.AngleTo(cloth.ExternalAcceleration.Flat), 0, 35);
        // The banner is 3 long, so these bounds demand that it is nearly spread out but not
        // stretched far.
        Assert.InRange(tip.Flat.Length(), 2, 3.5f);
    }
}
