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
        Vector3 position = Blend.Lerp(latest.Position, recorded.Position, updateRate * 0.5f * Time.Delta);
        before = latest;
        latest = new Pose(
            position,
            Blend.Lerp(before.Heading, heading, 5 * Time.Delta),
            Blend.Lerp(before.Pitch, recorded.Pitch, 8 * Time.Delta),
            Blend.Lerp(before.Lift, LiftAt(position), 25 * Time.Delta));
    }

    // The straight way to the record cuts through crests and spans hollows. While the owner walks on the ground, so does his copy.
    private float LiftAt(Vector3 position)
    {
        if (_player.gameManager.terrain is not { } terrain)
            return 0;

        var placement = TerrainPlacement.Of(_player.gameManager.terrainMeshFilter.Node);
        float clearance = _recivedPos.Y - terrain.HeightAt(_recivedPos, placement);
        return MathF.Abs(clearance) < 0.3f ? Math.Clamp(terrain.HeightAt(position, placement) + clearance - position.Y, -1, 1) : 0;
    }

    private void ShowBetweenSteps()
    {
        Node.Position = Blend.Lerp(before.Shown, latest.Shown, Time.StepFraction);
        Node.Rotation = Blend.Lerp(before.Heading, latest.Heading, Time.StepFraction);
        _player.playerCam.LocalRotation = Blend.Lerp(before.Pitch, latest.Pitch, Time.StepFraction);
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Heading, Quaternion Pitch, float Lift = 0)
    {
        public Vector3 Shown => Position + Vector3.Up * Lift;
    }
}
