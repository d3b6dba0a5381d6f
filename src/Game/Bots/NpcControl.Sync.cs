namespace Vornhald.Game;

// The server tells the clients where its bots are, and they pull their copies after the records.
public sealed partial class NpcControl
{
    private const float SnapDistance = 8;
    private const float AngleThreshold = 5;

    /// <summary>Seconds to the next chance of a record.</summary>
    private float timer;

    /// <summary>The last record, which the server hears too. Its position is zero until there has been one.</summary>
    public Vector3 _recivedPos;

    private float _recivedRot;
    private float _recivedAim;

    // The second test sets a yaw against a height, so most still bots keep sending; a turn or a new stance alone does not.
    private bool HasNews =>
        Vector3.DistanceSquared(_recivedPos, Node.Position) > 0.010000001f || _recivedRot - Node.Position.Y > AngleThreshold;

    private void SendPose()
    {
        if ((timer = Blend.Towards(timer, 0, Time.Delta)) != 0)
            return;

        timer = 1f / (gameManager?.transformSyncRate ?? 2);
        if (!HasNews)
            return;

        CallRpcSyncTransform(
            new BotTransformData(Node.Position, (int)Node.Euler.Y, (int)weaponCam.LocalEuler.X, team, running, crouch).ToString());
    }

    private void Follow(Body body)
    {
        if (_recivedPos == Vector3.Zero)
            return;

        Vector3 gap = _recivedPos - Node.Position;
        Quaternion yaw = Rotations.Euler(0, _recivedRot, 0), pitch = Rotations.Euler(_recivedAim, 0, 0);
        if (gap.LengthSquared() > SnapDistance * SnapDistance)
        {
            (Node.Position, Node.Rotation, weaponCam.LocalRotation) = (_recivedPos, yaw, pitch);
            body.Velocity = gap.Normalized * 4;
            return;
        }

        body.Velocity = Blend.Lerp(myRigidVel, gap * 12, Time.Delta);
        Quaternion heading = running && !myRigidVel.Flat.IsTiny ? Rotations.Look(myRigidVel.Flat) : yaw;
        Node.Rotation = Blend.Lerp(Node.Rotation, heading, 6 * Time.Delta);
        weaponCam.LocalRotation = Blend.Lerp(weaponCam.LocalRotation, pitch, 10 * Time.Delta);
    }

    [RemoteCall(3067462591, Channel = 1)]
    private void RpcSyncTransform(string _syncData)
    {
        // Taken field by field: a stance that does not read leaves the pose, but not the running flag before it.
        int read = BotTransformData.Read(_syncData, out BotTransformData data);
        if (read >= BotTransformData.ThroughRunning && !IsServer)
            running = data.Running;
        if (read < BotTransformData.FieldCount)
            throw new FormatException($"[{Node.Name}] a bot's position record does not read at its field {read + 1}.");

        crouch = data.Stance;
        (_recivedPos, _recivedRot, _recivedAim) = (data.Position, data.Yaw, data.Aim);
        if (IsServer || team == data.Team)
            return;
        team = data.Team;
        TintPlate();
    }
}
