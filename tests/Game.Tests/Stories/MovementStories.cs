/*
 * Plays soldiers through simulated keys, mouse and touch, then checks speed, stance, view, death
 * and what other players see of them. xUnit builds the class anew for each case and disposes it
 * afterwards, so no battle is shared between cases. A test hosts a player, joins a second if it
 * needs one, and deploys before it acts on a soldier; it then advances the simulation itself and
 * asserts. Where two players take part, one usually acts and the test reads the copy of him that
 * the other holds, which shows what came over the network and not just his local state.
 */
namespace Vornhald.Game.Tests;

public sealed class MovementStories : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(Classes.Assault, 0, Key.W, 7.5f)]
    [InlineData(Classes.Support, 0, Key.W, 6.25f)]
    [InlineData(Classes.Assault, 0, Key.S, 5)]
    [InlineData(Classes.Assault, 1, Key.W, 2.5f)]
    [InlineData(Classes.Assault, 2, Key.D, 5 / 3f)]
    public void SpeedFollowsStanceAndLoad(string className, int stance, Key key, float speed)
    {
        Player player = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MyClass, className));
        player.Deploy();
        // Each press lowers him one stance: none leaves him standing, one makes him crouch and two
        // lay him down.
        for (int i = 0; i < stance; i++)
            player.Hand.Press(Key.LeftCtrl);

        Vector3 start = player.Soldier.Node.Position;
        // One second of holding makes the distance covered equal to the speed, and the short run
        // after it counts whatever he still covers once the key is up. At 7.5 the tolerance is
        // 0.45.
        player.Hold(1, key);
        battle.Run(0.2f);
        Assert.Equal(speed, (player.Soldier.Node.Position - start).Flat.Length(), tolerance: speed * 0.06f);
    }

    [Fact]
    public void AJumpStandsTheSoldierUpAndComesDownAgain()
    {
        Player player = battle.Host();
        player.Deploy();
        // He crouches first, so that finding him standing in mid-air proves that the jump changed
        // his stance.
        player.Hand.Press(Key.LeftCtrl);
        float ground = player.Soldier.Node.Position.Y;

        player.Hand.Press(Key.Space);
        battle.Run(0.2f);
        Assert.Equal(Stances.Standing, player.Soldier.crouch);
        Assert.InRange(player.Soldier.Node.Position.Y - ground, 0.4f, 0.9f);
        battle.Run(1);
        Assert.Equal(ground, player.Soldier.Node.Position.Y, tolerance: 0.05f);
    }

    [Fact]
    public void TheTriggerHoldsOffASprintForHalfASecondEvenWhenTheWeaponIsEmpty()
    {
        Player player = battle.Host();
        player.Deploy();
        // With both counts at zero no shot can go off, so tryingToAttack can be positive while
        // isShooting is not.
        Weapon weapon = player.Soldier.playerWeapon!;
        (weapon.ammo, weapon.mag) = (0, 0);

        // This key goes down and stays down, so only the trigger keeps him from running.
        player.Peer.Input.Press(Key.W);
        player.Hold(1, Key.MouseLeft);
        Assert.True(player.Soldier.tryingToAttack > 0 && player.Soldier.isShooting <= 0 && !player.Soldier.running);
        // The two runs bracket the half second after the trigger is let go: at 0.4 s he is still
        // held back, at 0.6 s he runs.
        battle.Run(0.4f);
        Assert.False(player.Soldier.running);
        battle.Run(0.2f);
        Assert.True(player.Soldier.running);
    }

    [Fact]
    public void AMachineGunnerLyingDownLooksOnlyALittleUpOrDownAndCannotCrawlAndAim()
    {
        Player player = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MyClass, Classes.Support));
        player.Deploy();
        player.Hand.Press(Key.LeftCtrl);
        player.Hand.Press(Key.LeftCtrl);
        battle.Run(1);

        // Either push is far more than the view can follow, so the pitch stops at its limit of 10
        // degrees. Taking the absolute value lets one assertion serve both directions.
        foreach (int pixels in (int[])[-3000, 3000])
        {
            player.Peer.Input.MoveMouse(new Vector2(0, pixels));
            battle.Run(0.2f);
            Assert.Equal(10, MathF.Abs(player.Soldier._lookDir.X), tolerance: 0.01f);
        }

        // D is still down when he tries to aim, which is what must refuse him the sights.
        player.Peer.Input.Press(Key.D);
        battle.Run(0.5f);
        player.Hand.Press(Key.MouseRight);
        Assert.True(player.Soldier.obstacleTimer > 0 && !player.Soldier.aiming);
    }

    [Fact]
    public void BodyAndViewTurnTheSameShareOfTheWayInAShortFrameAsInALongOne()
    {
        Player player = battle.Host();
        player.Deploy();
        PlayerControl soldier = player.Soldier;
        float yaw = soldier.Node.Euler.Y;

        // Ten degrees right and ten down, in a frame half a physics step long.
        player.Peer.Input.MoveMouse(new Vector2(10, -10) / (soldier.camSensitivity * 4 * Input.AxisPerPixel));
        // Only this peer is stepped, and by half a step. A blend scaled by the frame's length
        // would turn him far less than the expected six degrees.
        player.Peer.Step(Clock.FixedStep / 2);

        // A blend by 0.6 of a ten-degree turn.
        Assert.Equal(6.01f, Rotations.Delta(yaw, soldier.Node.Euler.Y), tolerance: 0.03f);
        // Down is a positive pitch, although the mouse moved by a negative Y. The value is
        // compared with zero, so he must start out looking level.
        Assert.Equal(6.01f, soldier.playerCam.LocalEuler.X, tolerance: 0.03f);
    }

    [Fact]
    public void ADeadSoldiersEyeStaysAtTheHeightHeFellFrom()
    {
        Player player = battle.Host();
        player.Deploy();
        player.Hand.Press(Key.LeftCtrl);
        player.Hand.Press(Key.LeftCtrl);
        battle.Run(1);
        // Checked before he dies as well, so that the same height afterwards means the eye stayed
        // put and was not there by chance.
        Assert.Equal(0.7f, player.Soldier.playerCam.LocalPosition.Y, tolerance: 0.01f);

        // Death stands him up, but his eye no longer follows the stance.
        player.Soldier.DieOutOfBounds();
        battle.Run(1);
        Assert.Equal(Stances.Standing, player.Soldier.crouch);
        Assert.Equal(0.7f, player.Soldier.playerCam.LocalPosition.Y, tolerance: 0.01f);
    }

    /// <summary>
    /// Exactly one second left already belongs to the slow case.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 3)]
    [InlineData(1, 1)]
    public void TheKillCameraClosesInFasterOnlyWhileItHasMoreThanASecondLeft(float left, float rate)
    {
        Player player = battle.Host();
        player.Deploy();
        player.Soldier.DieOutOfBounds();
        battle.Run(2);

        // Ten metres off the pose that it has settled on.
        SceneObject camera = player.Match.sceneCamera.Node;
        // Two seconds after death the camera has come to rest, so this height serves as the target
        // that the displaced camera closes in on.
        float settled = camera.Position.Y;
        camera.Position += Vector3.Up * 10;
        player.Soldier.respawnTimer = left;
        player.Peer.Step();
        // One frame removes rate times the frame time as a share of the ten metres, so at rate 3
        // the camera comes three times as far as at rate 1.
        Assert.Equal(10 * (1 - rate * Peer.FrameTime), camera.Position.Y - settled, tolerance: 0.05f);
    }

    /// <summary>
    /// The overshoot is dropped, not carried over: 359 + 3 gives 0 and not 2, and 1 - 3 gives 360
    /// and not 358.
    /// </summary>
    [Theory]
    [InlineData(359, 3, 0)]
    [InlineData(1, -3, 360)]
    public void AYawPastEitherEndStartsAfreshFromTheOther(float from, float turn, float to)
    {
        Player player = battle.Host();
        player.Deploy();
        player.Soldier._lookDir = new Vector2(0, from);

        // Dividing the degrees wanted by the degrees per pixel gives the mouse travel that turns
        // him by exactly that much.
        player.Peer.Input.MoveMouse(new Vector2(turn, 0) / (player.Soldier.camSensitivity * 4 * Input.AxisPerPixel));
        player.Peer.Step();
        Assert.Equal(to, player.Soldier._lookDir.Y, tolerance: 0.01f);
    }

    [Fact]
    public void OthersSeeAStillPistolManTurnAndKneel()
    {
        Player host = battle.Host(), client = battle.Join();
        client.Deploy();
        client.Hand.Press(Key.Tab);
        battle.Run(2);
        PlayerControl seen = host.CopyOf(client);
        Assert.Equal(WeaponIds.P38, seen.currentWeaponID);

        // He turns on the spot, so the new heading has to reach the host without any change of
        // position.
        client.Peer.Input.MoveMouse(new Vector2(300, 0));
        battle.Run(2);
        Assert.Equal(0, Rotations.Delta(client.Soldier.Node.Euler.Y, seen.Node.Euler.Y), tolerance: 2);

        client.Hand.Press(Key.LeftCtrl);
        battle.Run(1);
        Assert.Equal(Stances.Crouching, seen.crouch);
    }

    [Fact]
    public void OthersSeeASprinterWhoIsKilledFallAsIfHeHadStoodStill()
    {
        Player host = battle.Host(), sprinter = battle.Join();
        sprinter.Deploy();
        PlayerControl seen = host.CopyOf(sprinter);
        sprinter.Peer.Input.Press(Key.W);
        sprinter.Hold(1, Key.LeftShift, Key.W);
        // The copy itself must be sprinting before the kill, or the fall would prove nothing about
        // a sprinter.
        Assert.True(seen.running && seen.myRigidVel.Length() > 5);

        seen.CallRpcKillMe();
        battle.Run(0.5f);
        Assert.True(seen._anim.IsIn(BodyStates.DeathFront) || seen._anim.IsIn(BodyStates.DeathBack));
    }

    [Fact]
    public void OnlyTheHostsPauseAndSlowMotionTouchTheClock()
    {
        Player host = battle.Host(), client = battle.Join();
        client.Deploy();
        Assert.True(client.Peer.Input.IsPointerCaptured);

        // W is never let go, so the standstill checked below comes from the open menu and not from
        // a released key.
        client.Peer.Input.Press(Key.W);
        battle.Run(0.5f);
        client.Hand.Press(Key.Escape, Key.C);
        battle.Run(0.5f);
        Assert.Equal((1, false), (client.Runtime.Time.Scale, client.Peer.Input.IsPointerCaptured));
        Assert.Equal(0, client.Soldier.myRigidVel.Length(), tolerance: 0.1f);

        host.Hand.Press(Key.C);
        Assert.Equal(0.2f, host.Runtime.Time.Scale);
        host.Hand.Press(Key.Escape);
        Assert.Equal(0, host.Runtime.Time.Scale);
        // Resuming goes back to full speed, not to the 0.2 that was in force before the pause.
        host.Hand.Click("Resume");
        Assert.Equal(1, host.Runtime.Time.Scale);
    }

    [Fact]
    public void APhoneIsPlayedByThumbsAndTilt()
    {
        Player player = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.GyroLookSensitivity, 50f), DeviceProfile.Phone);
        player.Deploy();
        (Input input, PlayerControl soldier) = (player.Peer.Input, player.Soldier);
        float yaw = soldier._lookDir.Y;

        Vector2 stick = player.Hand.Touch("Joystick", finger: 1);
        input.PutFinger(1, stick + new Vector2(0, 200));
        // The first touch only sets where the drag starts. Moving on by 80 and -40 pixels then
        // turns him 20 degrees right and 10 down, a quarter of a degree per pixel.
        input.PutFinger(2, new Vector2(800, 500));
        battle.Run(0.2f);
        input.PutFinger(2, new Vector2(880, 460));
        battle.Run(0.2f);
        Assert.True(soldier.running);
        Assert.Equal((10, 20), (soldier._lookDir.X, Rotations.Delta(yaw, soldier._lookDir.Y)));

        input.LiftFinger(1);
        input.LiftFinger(2);
        input.Rotate(new Vector3(0, -1, 0));
        battle.Run(0.4f);
        // Still measured from the first yaw: 20 degrees came from the finger, and the tilt adds
        // the other 10.
        Assert.Equal(30, Rotations.Delta(yaw, soldier._lookDir.Y), tolerance: 0.01f);

        int rounds = soldier.playerWeapon!.ammo;
        player.Hand.Tap("Shoot");
        Assert.Equal(rounds - 1, soldier.playerWeapon.ammo);

        player.Hand.Tap("Stance");
        player.Hand.Tap("Switch");
        battle.Run(1);
        player.Hand.Tap("Aim");
        Assert.Equal((Stances.Crouching, WeaponIds.P38, true), (soldier.crouch, soldier.currentWeaponID, soldier.aiming));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void OthersEaseAfterASoldierWhoMovedALittleAndJumpAfterOneWhoMovedFar(float metres, bool jumps)
    {
        Player host = battle.Host(), mover = battle.Join();
        mover.Deploy();
        PlayerNetTransform seen = host.CopyOf(mover)._netTransform;
        Vector3 there = mover.Soldier.Node.Position + Vector3.Right * metres;

        mover.Soldier.Node.Position = there;
        // Waiting for the record to arrive starts the 0.1 s from there, so the network's delay
        // cannot pass for easing.
        battle.Lan.RunUntil(() => (seen._recivedPos - there).Flat.Length() < 0.2f, timeout: 1);
        battle.Run(0.1f);
        Assert.Equal(jumps, (seen.Node.Position - there).Flat.Length() < 1);
    }

    [Fact]
    public void OthersEaseStraightTowardsTheRecordEvenWhereTheGroundBulgesBetween()
    {
        Player host = battle.Host(peer => HillMap.Choose(peer)), climber = battle.Join();
        climber.Deploy();
        climber.StandAt(HillMap.Summit.X - 6, HillMap.Summit.Z);
        PlayerControl seen = host.CopyOf(climber);

        // From the slope to the top, over the rim of the top's flat, which stands about a metre above the straight way.
        (float x, float z) = (HillMap.Summit.X + 1, HillMap.Summit.Z);
        (Vector3 from, Vector3 to) = (seen.Node.Position, new Vector3(x, climber.GroundAt(x, z), z));
        climber.Soldier.Node.Position = to;
        for (int frame = 0; frame < 150; frame++)
        {
            battle.Lan.Step();
            // Taking away the part of the offset that lies along the way leaves the distance from
            // the straight line. A copy that followed the ground over the rim would be about a
            // metre off, far beyond the 0.1 allowed.
            Vector3 way = Vector3.Normalize(to - from), offset = seen.Node.Position - from;
            Assert.InRange((offset - way * Vector3.Dot(offset, way)).Length(), 0, 0.1f);
        }

        // Without this a copy that never moved would pass, as it too stays on the line.
        Near.Equal(to, seen.Node.Position, tolerance: 0.2f);
    }

    [Theory]
    [InlineData(1010.5f, true, false)]
    [InlineData(-1.6f, true, false)]
    [InlineData(1000, true, true)]
    [InlineData(1010.5f, false, true)]
    public void OnlyADeployedSoldierFarAboveOrBelowTheWorldFallsOffIt(float height, bool deployed, bool lives)
    {
        Player host = battle.Host(), diver = battle.Join();
        if (deployed)
            diver.Deploy();

        // The server judges by where its copy already is, so the first record puts it there and the next are judged. Two in
        // one frame, before the server's own copy hears of the death, still kill once.
        string record = new TransformData(new Vector3(5, height, 5), 0, 0, Vector3.Zero, WeaponIds.Garand, 0).ToString();
        diver.Soldier._netTransform.CallCmdSyncTransform(record);
        battle.Lan.Step();
        diver.Soldier._netTransform.CallCmdSyncTransform(record);
        diver.Soldier._netTransform.CallCmdSyncTransform(record);
        battle.Lan.Step();

        battle.Run(0.5f);
        PlayerControl seen = host.CopyOf(diver);
        // A death count of exactly one shows that the second record in the same frame did not kill
        // him again.
        Assert.Equal((lives, !lives, lives ? 0 : 1), (seen.IsAlive, host.Hand.Eye.Sees("fell off the world."), seen.deathCount));
    }

    [Fact]
    public void TheDeepAndTheEdgeOfTheMapBothKill()
    {
        Player host = battle.Host(), diver = battle.Join();
        host.Deploy();
        diver.Deploy();

        diver.Soldier.Node.Position = new Vector3(0, -20, 0);
        battle.Lan.RunUntil(() => !diver.Soldier.IsAlive, timeout: 2);
        Assert.True(host.Hand.Eye.Sees("fell off the world."));

        diver.Deploy();
        host.StandAt(host.Match.terrainMeshFilter.Node.LocalScale.X * 101, 0);
        diver.StandAt(host.Soldier.Node.Position.X, 5);
        Assert.True(host.Hand.Eye.Sees("RETURN TO THE COMBAT AREA"));
        // Each wait needs the soldier dead both on his own machine and in the other's copy, once
        // for the host and once for the client.
        battle.Lan.RunUntil(() => !host.Soldier.IsAlive && !diver.CopyOf(host).IsAlive, timeout: 4.5f);
        battle.Lan.RunUntil(() => !diver.Soldier.IsAlive && !host.CopyOf(diver).IsAlive, timeout: 5);
    }
}
