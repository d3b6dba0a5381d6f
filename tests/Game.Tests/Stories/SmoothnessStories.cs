/*
 * Measures how steadily a player moves and looks, on his own screen and on another peer's, and how
 * a soldier comes back after death. Each test hosts one player and joins another over a delayed
 * wire. The first steps the two peers by hand, so that it can choose the length of each frame; the
 * second runs the battle as usual and compares the owner's soldier with the host's copy.
 */
namespace Vornhald.Game.Tests;

public sealed class SmoothnessStories : IDisposable
{
    private readonly Battle battle = new();

    /// <summary>
    /// Set before anybody joins, so the whole session runs with the lag. The delay is one way and
    /// in seconds.
    /// </summary>
    public SmoothnessStories() => battle.Lan.Wire.Delay = 0.1;

    public void Dispose() => battle.Dispose();

    [Theory]
    [InlineData(33)]
    [InlineData(7)]
    [InlineData(8, 31, 12, 12, 25)]
    public void NothingMovesInPhysicsStepsAtAnyFrameRate(params int[] frameMilliseconds)
    {
        Player watcher = battle.Host(), runner = battle.Join();
        watcher.Deploy();
        runner.Deploy();
        watcher.StandAt(10, -10);
        runner.StandAt(0, -40);
        // The point is level with the eye, so the view is level and W carries him straight ahead.
        runner.LookAt(runner.Soldier.playerCam.Position + Vector3.Forward);
        (SceneObject eye, PlayerControl seen) = (runner.Soldier.playerCam, watcher.CopyOf(runner));

        runner.Peer.Input.Press(Key.W);
        Assert.All(Speeds(() => eye.Position.Flat, out _), speed => Assert.Equal(7.5f, speed, tolerance: 0.1f));
        // The copy follows positions that arrive over the wire, so its band is wider than the
        // runner's own 7.5 ± 0.1.
        Assert.All(Speeds(() => seen.Node.Position.Flat, out _), speed => Assert.InRange(speed, 5, 10.5f));

        runner.Peer.Input.Release(Key.W);
        battle.Run(0.8f);
        Assert.Equal(0, seen.myRigidVel.Length());
        Assert.True(seen._anim.GetFloat("InputY") > 0.3f, "He is still catching up, so his legs must move.");

        // The view turns the same share of the way in every frame, so with uneven frames it keeps up only over several.
        Speeds(() => eye.Forward, out float turning, mouseSpeed: 45);
        // Between two unit vectors a small chord is nearly the angle in radians, so this is 90
        // degrees a second.
        Assert.Equal(MathF.PI / 2, turning, tolerance: 0.02f);

        // Each frame's speed over one second, after two in which it settles; and the speed over that whole second.
        List<float> Speeds(Func<Vector3> place, out float overall, float mouseSpeed = 0)
        {
            List<float> speeds = [];
            (float distance, float measured) = (0, 0);
            for ((int frame, float time) = (0, 0); time < 3; frame++)
            {
                (float length, Vector3 from) = (frameMilliseconds[frame % frameMilliseconds.Length] / 1000f, place());
                // Scaled by the frame's length, so the mouse keeps one speed however uneven the
                // frames are.
                runner.Peer.Input.MoveMouse(new Vector2(mouseSpeed * length / Input.AxisPerPixel, 0));
                watcher.Peer.Step(length);
                runner.Peer.Step(length);
                // Frames that end within the first two seconds are only run. At 33 ms the 61st,
                // ending at 2.013 s, is the first to count and the 91st is the last, which makes
                // 31 speeds.
                if ((time += length) <= 2)
                    continue;
                speeds.Add(Vector3.Distance(from, place()) / length);
                (distance, measured) = (distance + speeds[^1] * length, measured + length);
            }

            // Distance over time weighs each frame by its length, which a plain mean of the speeds
            // would not.
            overall = distance / measured;
            return speeds;
        }
    }

    [Fact]
    public void ANewLifeOpensCleanlyForItsOwnerAWatcherAndALatecomer()
    {
        Player host = battle.Host(), scout = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.MyClass, Classes.Scout));
        PlayerControl soldier = scout.Soldier, seen = host.CopyOf(scout);
        scout.Deploy();
        scout.Hand.Press(Key.LeftCtrl);
        scout.Hand.Press(Key.MouseRight);
        // He dies kneeling, aiming and looking at the ground ahead, so that whatever the old life
        // leaves behind would show in the new one.
        scout.LookAt(soldier.Node.Position + soldier.Node.Forward * 5);
        seen.CallRpcKillMe();
        battle.Run(9);

        // Player.Deploy would run on for a second after the weapon is ready, and the checks below
        // need that very moment.
        scout.Hand.Click("Deploy");
        battle.Run(0.5f);
        Player latecomer = battle.BeginJoining();
        battle.Lan.RunUntil(() => soldier.ready);
        Camera eyes = soldier.localCam!;
        Assert.Equal((true, soldier.camFov), (eyes.IsLive, eyes.FieldOfView));
        Near.Equal(soldier.Node.Forward, eyes.Node.Forward, tolerance: 0.01f);
        Assert.False(soldier.playerWeapon!.scopeObject!.Children[^1].Active);

        // A copy that slid over from the place of death would trail its owner by more than 1.
        for (int frame = 0; frame < 50; frame++)
        {
            battle.Lan.Step();
            Near.Equal(soldier.Node.Position, seen.Node.Position, tolerance: 1);
        }

        // The eye rises from the kneeling height at which he fell.
        Near.Equal(soldier.Node.Position + Vector3.Up * 1.8f, eyes.Node.Position, tolerance: 0.01f);

        Assert.True(latecomer.CopyOf(scout) is { health: Combatant.FullHealth, dead: false });
    }
}
