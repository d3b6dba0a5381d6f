/*
 * Drives a tank by the player's controls over ground made for the test and checks its speed,
 * turning, braking, power and grip. Park lays the ground, drops the tank on it and lets it settle;
 * Drive then hands the tank to the player, sets the stick and steps the simulation. The stick
 * keeps its setting when Drive returns, so a test lets go by driving on with zeros.
 */
namespace Vornhald.Content.Tests;

public sealed class TankTests : IDisposable
{
    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Fact]
    public void ReachesAboutItsTopSpeedInAStraightLineAndBrakes()
    {
        TankControl tank = Park((_, _) => 0);
        Drive(tank, throttle: 1, steer: 0, 6);

        Drive(tank, throttle: 1, steer: 0, 20, () => Assert.InRange(tank.currentSpeed, 38, 53));
        Assert.InRange(tank.Node.Position.X, -2, 2);

        // The on-screen jump button is the soldier's; only the key brakes.
        peer.Runtime.Controls.SetButton(ControlNames.Jump, true);
        Drive(tank, throttle: 0, steer: 0, 0.5f);
        Assert.All(tank.wheels, wheel => Assert.Equal(0, wheel.wheelCollider.BrakeTorque));

        peer.Input.Press(Key.Space);
        Drive(tank, throttle: 0, steer: 0, 2.5f);
        Assert.InRange(tank._rigidbody.Velocity.Length(), 0, 0.1f);
    }

    [Fact]
    public void TurnsOnTheSpotWithItsTracksOpposedAndStopsWhenLetGo()
    {
        TankControl tank = Park((_, _) => 0);

        Drive(tank, throttle: 0, steer: 1, 3);
        Assert.InRange(tank.Node.Euler.Y, 70, 180);
        Near.Equal(Vector3.Zero, tank.Node.Position, 0.5f);
        Assert.True(tank.trackRendererL.Material.TextureOffset.X > 0 && tank.trackRendererR.Material.TextureOffset.X < 0);

        Drive(tank, throttle: 0, steer: 0, 2);
        Assert.InRange(tank._rigidbody.AngularVelocity.Length(), 0, 0.01f);
    }

    [Fact]
    public void StaysUprightAndKeepsGoingOverHills()
    {
        TankControl tank = Park((x, z) => 4 * MathF.Sin(x / 13) + 3 * MathF.Cos(z / 9));
        foreach (float steer in new[] { 0, 0.5f, -1, 0, 1, -0.3f, 0 })
        {
            Vector3 from = tank.Node.Position;
            Drive(tank, throttle: 1, steer, 6, () => Assert.InRange(tank.Node.Up.AngleTo(Vector3.Up), 0, 45));
            // Legs that steer may curve back to where they began, so the 30 metres are asked of
            // the straight ones alone.
            Assert.True(steer != 0 || Vector3.Distance(from, tank.Node.Position) > 30);
        }
    }

    [Theory]
    [InlineData(0.45f, 0)]
    [InlineData(0, 0.45f)]
    public void StaysParkedOnASlopeAndIgnoresTheStickUntilItIsTaken(float riseToTheRight, float riseAhead)
    {
        TankControl tank = Park((x, z) => x * riseToTheRight + z * riseAhead);
        Vector3 parked = tank.Node.Position;

        // Drive would set controlable, so the stick is pushed here without it: the tank must hold
        // its place for 30 seconds although the axis is at full.
        peer.Runtime.Controls.SetAxis(ControlNames.Vertical, 1);
        peer.Run(30);
        Near.Equal(parked, tank.Node.Position, 0.02f);

        Drive(tank, throttle: 1, steer: 0, 5);
        Assert.True(tank.Node.Position.Z > parked.Z + 5);
    }

    /// <summary>
    /// The rows fit throttle plus steer for the left track and throttle minus steer for the right,
    /// held within -1 and 1: for -1 and 0.5 the left gets -0.5, and the right -1.5 cut to -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(0, 1, 1, -1)]
    [InlineData(-1, 0.5f, -0.5f, -1)]
    public void SharesThePowerBetweenTheTracks(float throttle, float steer, float left, float right)
    {
        TankControl tank = Park((_, _) => 0);
        Drive(tank, throttle, steer, 2 * Peer.FrameTime);

        foreach (TankControl.WheelSet wheel in tank.wheels)
            Assert.Equal(tank.maxTorque * (wheel.wheelTag == "left" ? left : right), wheel.wheelCollider.MotorTorque, 0.01f);
    }

    [Fact]
    public void LosesPowerAboveItsTopSpeed()
    {
        TankControl tank = Park((_, _) => 0);
        tank.topSpeed = 10;
        Drive(tank, throttle: 1, steer: 0, 6);
        (float speed, float power) = (tank.currentSpeed, tank.speedLimit);
        Assert.True(speed is > 5 and < 15 && power is > 0.05f and < 0.95f, $"{speed} km/h on {power} of its power");
        // Drag grows as power falls: 0 at full power, 0.5 at three quarters, 2 at none.
        Assert.Equal((1 - tank.speedLimit) * 2, tank._rigidbody.Drag, 0.01f);

        // Always over it: the power is all gone within four seconds.
        tank.topSpeed = -1;
        Drive(tank, throttle: 1, steer: 0, 4.1f);
        Assert.Equal((0f, 2f), (tank.speedLimit, tank._rigidbody.Drag));
    }

    [Fact]
    public void IsStoppedByAWall()
    {
        TankControl tank = Park((_, _) => 0);
        // The wall's near face is at 39.85, so a centre at rest near 37 puts the tank's front a
        // little under 3 metres ahead of it.
        peer.Add(new BoxCollider { Size = new(30, 6, 0.3f) }, new Vector3(0, 3, 40));

        Drive(tank, throttle: 1, steer: 0, 10);

        Near.Equal(new Vector3(0, 0, 37), tank.Node.Position, 0.5f);
    }

    private TankControl Park(Func<float, float, float> heightAt)
    {
        // The grid is 800 metres square about the origin: Side / 2 is 100 in whole numbers, so x
        // and z run from 400 down to -400, row by row.
        const int Side = 201, Spacing = 4;
        peer.Add(new HeightFieldCollider()).SetGrid(
        [
            .. from row in Enumerable.Range(0, Side)
               from column in Enumerable.Range(0, Side)
               let x = (Side / 2 - column) * Spacing
               let z = (Side / 2 - row) * Spacing
               select new Vector3(x, heightAt(x, z), z),
        ]);
        // The ground has to be there first. The tank starts a metre above it, and five seconds let
        // it come to rest before a test measures.
        SceneObject tank = peer.Scene.Spawn(Tank.Template, Vector3.Up * (heightAt(0, 0) + 1), Quaternion.Identity);
        peer.Run(5);
        return tank.Get<TankControl>();
    }

    private void Drive(TankControl tank, float throttle, float steer, float seconds, Action? afterEachStep = null)
    {
        tank.controlable = true;
        peer.Runtime.Controls.SetAxis(ControlNames.Vertical, throttle);
        peer.Runtime.Controls.SetAxis(ControlNames.Horizontal, steer);
        // A step runs while time is short of seconds, so two frame times give two steps and a part
        // of a frame gives a whole one.
        for (float time = 0; time < seconds; time += Peer.FrameTime)
        {
            peer.Step();
            afterEachStep?.Invoke();
        }
    }
}
