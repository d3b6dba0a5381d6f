namespace Vornhald.Game;

// The other copies ease towards the last record in physics steps, and are shown between their last two.
public sealed partial class PlayerNetTransform
{
    private float snapDist = 8;

    private Pose before, latest;

    /// <summary>A copy runs metres behind its owner, so it is still moving when the records say that he has stopped.</summary>
    public Vector3 EasedVelocity => (latest.Position - before.Position) / Clock.FixedStep;

    private bool IsFollowing => !IsLocalPlayer && _player.IsAlive && _recivedPos != Vector3.Zero;

    /// <summary>Goes on from where the soldier's object has just been put.</summary>
    public void StartFromHere() => before = latest = new Pose(Node.Position, Node.Rotation, _player.playerCam.LocalRotation);

    protected override void OnStart() => StartFromHere();

    protected override void OnFixedStep()
    {
        if (IsFollowing)
            Follow();
        else if (!IsLocalPlayer && !_player.IsAlive)
            _player.TurnWithFlight();
    }

    private void Follow()
    {
        var recorded = new Pose(_recivedPos, Rotations.Euler(0, _recivedRot, 0), Rotations.Euler(_recivedAim, 0, 0));
        if (Vector3.DistanceSquared(latest.Position, _recivedPos) > snapDist * snapDist)
        {
            before = latest = recorded;
            return;
        }

        Quaternion heading = _player.running && !_recivedVel.Flat.IsTiny ? Rotations.Look(_recivedVel.Flat) : recorded.Heading;
        before = latest;
        latest = new Pose(
            Blend.Lerp(before.Position, recorded.Position, updateRate * 0.5f * Time.Delta),
            Blend.Lerp(before.Heading, heading, 5 * Time.Delta),
            Blend.Lerp(before.Pitch, recorded.Pitch, 8 * Time.Delta));
    }

    private void ShowBetweenSteps()
    {
        Node.Position = Blend.Lerp(before.Position, latest.Position, Time.StepFraction);
        Node.Rotation = Blend.Lerp(before.Heading, latest.Heading, Time.StepFraction);
        _player.playerCam.LocalRotation = Blend.Lerp(before.Pitch, latest.Pitch, Time.StepFraction);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Heading, Quaternion Pitch);
}
