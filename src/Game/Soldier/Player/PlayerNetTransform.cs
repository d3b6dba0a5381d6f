namespace Vornhald.Game;

/// <summary>
/// Carries a soldier's pose from its owner to the other copies, which ease towards it. The owner hears the echo of its
/// own records, and sends a new one only when it differs from that.
/// </summary>
public sealed partial class PlayerNetTransform : NetComponent
{
    private const float AngleThreshold = 5;
    private const float Ceiling = 1010;

    public PlayerControl _player = null!;

    /// <summary>Records a second on the owner; on the other copies, how eagerly they follow.</summary>
    public float updateRate = 3;

    public float timer = 1;
    public float movementThreshold = 0.1f;
    public float snapDist = 8;

    /// <summary>Zero until the first record has come.</summary>
    public Vector3 _recivedPos;

    public Vector3 _recivedVel;
    public int _recivedRot;
    public int _recivedAim;
    public int _recivedWeaponID;

    private int echoedStance;

    // Any weapon but the pistol keeps the records coming, which is what mends a lost one.
    private bool HasNews =>
        Vector3.DistanceSquared(Node.Position, _recivedPos) > movementThreshold * movementThreshold
        || MathF.Abs(_recivedAim - _player._lookDir.X) > AngleThreshold
        || MathF.Abs(_recivedRot - _player._lookDir.Y) > AngleThreshold
        || _player.currentWeaponID != WeaponIds.P38 || _player.currentWeaponID != _recivedWeaponID
        || _player.crouch != echoedStance;

    protected override void OnFrame()
    {
        if (!IsLocalPlayer || (timer = Blend.Towards(timer, 0, Time.Delta)) != 0)
            return;

        timer = 1 / updateRate;
        if (!HasNews)
            return;

        var data = new TransformData(
            Node.Position, (int)MathF.Floor(_player._lookDir.Y), (int)MathF.Floor(_player._lookDir.X), _player.myRigidVel,
            _player.currentWeaponID, _player.crouch);
        CallCmdSyncTransform(data.ToString());
    }

    protected override void OnFixedStep()
    {
        if (IsLocalPlayer)
            return;
        if (!_player.IsAlive)
            _player.TurnWithFlight();
        else if (_recivedPos != Vector3.Zero)
            Follow();
    }

    private void Follow()
    {
        Quaternion yaw = Rotations.Euler(0, _recivedRot, 0), pitch = Rotations.Euler(_recivedAim, 0, 0);
        SceneObject view = _player.playerCam;
        if (Vector3.DistanceSquared(Node.Position, _recivedPos) > snapDist * snapDist)
        {
            (Node.Position, Node.Rotation, view.LocalRotation) = (_recivedPos, yaw, pitch);
            return;
        }

        Quaternion heading = _player.running && !_recivedVel.Flat.IsTiny ? Rotations.Look(_recivedVel.Flat) : yaw;
        Node.Position = Blend.Lerp(Node.Position, _recivedPos, updateRate * 0.5f * Time.Delta);
        Node.Rotation = Blend.Lerp(Node.Rotation, heading, 5 * Time.Delta);
        view.LocalRotation = Blend.Lerp(view.LocalRotation, pitch, 8 * Time.Delta);
    }

    [Command(4042357697, Channel = 2)]
    private void CmdSyncTransform(string _syncData)
    {
        if (!TransformData.TryParse(_syncData, out _))
            return;

        CallRpcGetTransform(_syncData);
        if (!_player.ready || !_player.IsAlive || Node.Position.Y is >= Combatant.DrowningDepth and <= Ceiling)
            return;

        _player.health = 0;
        _player.CallRpcKillMe();
        _player.CallRpcSendChat(_player._playerID + "<i> fell off the world.</i>");
    }

    [RemoteCall(3759033564, Channel = 2)]
    private void RpcGetTransform(string _syncData)
    {
        if (!TransformData.TryParse(_syncData, out TransformData data))
            return;

        (_recivedPos, _recivedRot, _recivedAim, _recivedVel, _recivedWeaponID, echoedStance) = data;
        updateRate = _player.gameManager.transformSyncRate;
        if (!IsLocalPlayer)
            (_player.currentWeaponID, _player.crouch) = (data.WeaponId, data.Stance);
    }
}
