namespace Vornhald.Game;

/// <summary>
/// Carries a soldier's pose from its owner to the other copies, which ease towards it. The owner hears the echo of its
/// own records, and sends a new one only when it differs from that.
/// </summary>
public sealed partial class PlayerNetTransform : NetComponent
{
    private const float AngleThreshold = 5;
    private const float Ceiling = 1010;

    /// <summary>Seconds by which the last record may be behind the owner, on a poor connection.</summary>
    private const float RecordAge = 1;

    public PlayerControl _player = null!;

    /// <summary>Records a second on the owner; on the other copies, how eagerly they follow.</summary>
    private float updateRate = 3;

    private float timer = 1;
    private float movementThreshold = 0.1f;

    /// <summary>Zero until the first record has come.</summary>
    public Vector3 _recivedPos;

    public Vector3 _recivedVel;
    private int _recivedRot;
    private int _recivedAim;
    private int _recivedWeaponID;

    private int echoedStance;
    private double enteredPlayAt = double.NegativeInfinity;
    private float secondsOutside;

    // Any weapon but the pistol keeps the records coming, which is what mends a lost one.
    private bool HasNews =>
        Vector3.DistanceSquared(Node.Position, _recivedPos) > movementThreshold * movementThreshold
        || MathF.Abs(_recivedAim - _player._lookDir.X) > AngleThreshold
        || MathF.Abs(_recivedRot - _player._lookDir.Y) > AngleThreshold
        || _player.currentWeaponID != WeaponIds.P38 || _player.currentWeaponID != _recivedWeaponID
        || _player.crouch != echoedStance || _recivedVel != Vector3.Zero;

    /// <summary>The soldier has just been put at his spawn; no copy may ease there from his old place.</summary>
    public void EnterPlay() =>
        (_recivedPos, _recivedRot, _recivedAim, enteredPlayAt) = (Node.Position, (int)Node.Euler.Y, 0, Time.Now);

    protected override void OnFrame()
    {
        if (IsLocalPlayer)
            SendWhenDue();
        else if (IsServer)
            WatchCombatArea();

        if (IsFollowing)
            ShowBetweenSteps();
    }

    private void SendWhenDue()
    {
        if ((timer = Blend.Towards(timer, 0, Time.Delta)) != 0)
            return;

        timer = 1 / updateRate;
        if (!HasNews)
            return;

        var data = new TransformData(
            Node.Position, (int)MathF.Floor(_player._lookDir.Y), (int)MathF.Floor(_player._lookDir.X), _player.myRigidVel,
            _player.currentWeaponID, _player.crouch);
        CallCmdSyncTransform(data.ToString());
    }

    // Leaving the combat area kills a player on his own machine, which tells nobody. The server finds out from his records.
    private void WatchCombatArea()
    {
        bool outside = _player is { ready: true, IsAlive: true }
            && !PlayerControl.IsParkedAt(_recivedPos) && _player.gameManager.IsBeyondCombatArea(_recivedPos);
        secondsOutside = outside ? secondsOutside + Time.Delta : 0;
        if (secondsOutside > GameManager.GraceTime + RecordAge)
            _player.DieOutOfBounds();
    }

    [Command(4042357697, Channel = 2)]
    private void CmdSyncTransform(string _syncData)
    {
        if (!TransformData.TryParse(_syncData, _player.gameLib.WeaponCount, out _))
            return;

        CallRpcGetTransform(_syncData);
        float height = (IsLocalPlayer ? Node.Position : latest.Position).Y;
        if (!_player.ready || !_player.IsAlive || height is >= Combatant.DrowningDepth and <= Ceiling)
            return;

        _player.Die();
        _player.CallRpcKillMe();
        _player.CallRpcSendChat(_player._playerID + "<i> fell off the world.</i>");
    }

    [RemoteCall(3759033564, Channel = 2)]
    private void RpcGetTransform(string _syncData)
    {
        if (!TransformData.TryParse(_syncData, _player.gameLib.WeaponCount, out TransformData data))
            return;

        // What the owner sent while he still waited would whisk a copy that has just spawned back into the sky.
        if (PlayerControl.IsParkedAt(data.Position) && Time.Now < enteredPlayAt + RecordAge)
            return;

        (_recivedPos, _recivedRot, _recivedAim, _recivedVel, _recivedWeaponID, echoedStance) = data;
        updateRate = _player.gameManager.transformSyncRate;
        if (!IsLocalPlayer)
            (_player.currentWeaponID, _player.crouch) = (data.WeaponId, data.Stance);
    }
}
