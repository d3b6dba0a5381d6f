namespace Vornhald.Game;

// Alive, dying, dead, flying in, and alive again.
public sealed partial class PlayerControl
{
    public const float RespawnDelay = 8;

    /// <summary>Where a soldier who is not in play waits, out of everybody's sight and reach.</summary>
    private static readonly Vector3 ParkingPlace = new(0, 999, 0);

    /// <summary>Deployed and alive.</summary>
    public bool ready;

    /// <summary>Seconds until the owner may deploy again.</summary>
    public float respawnTimer;

    /// <summary>The spawn picked on the deploy screen; zero for none.</summary>
    public Vector3 choosenSpawnPos, choosenSpawnRot;

    /// <summary>The spawn that the camera is flying to; zero for none.</summary>
    private Vector3 spawnPos, spawnRot;

    private bool safeToDeploy;

    public bool IsFlyingIn => spawnPos != Vector3.Zero;

    public static bool IsParkedAt(Vector3 position) => position.Y > ParkingPlace.Y - 1;

    /// <summary>The end of the grace outside the combat area. Nobody is credited, and it counts as no death.</summary>
    public void DieOutOfBounds()
    {
        Die();
        if (imServer)
            CallRpcUpdateHealth(0, false);
    }

    private IEnumerator<Wait> Death()
    {
        int stance = crouch;
        (respawnTimer, ready, aiming, camShake, crouch) = (RespawnDelay, false, false, 0, Stances.Standing);
        isShooting = 0;
        playerWeapon?.StopRoutines();
        yield return Wait.Seconds(0.01f);

        if (IsLocalPlayer && gotHitFrom.Exists() && gotHitFrom.TryGet<Outline>() is null)
            After(5, gotHitFrom.Add(new Outline { Color = Color.Red }).Remove);

        Vector3 killedFrom = gotHitFrom.Exists() ? gotHitFrom.Position : Node.Forward;
        Run(Collapse(stance, killedFrom, currentWeaponID == WeaponIds.None ? null : weaponProps[currentWeaponID]));
    }

    private void Park()
    {
        myRigid?.Kinematic = true;
        PlaceAt(ParkingPlace);
    }

    private void PlaceAt(Vector3 position)
    {
        Node.Position = position;
        myRigid?.Velocity = Vector3.Zero;
        _netTransform.StartFromHere();
    }

    private IEnumerator<Wait> Respawn(string _spData)
    {
        Log.Info($"[{Node.Name}] Respawning..");
        if (!SpawnData.TryParse(_spData, out SpawnData spawn))
        {
            Log.Warning($"[{Node.Name}] invalid spawn point data..");
            yield break;
        }

        (spawnPos, spawnRot) = spawn;
        (gotHitFrom, camShake, choosenSpawnPos, choosenSpawnRot) = (null, 0, Vector3.Zero, Vector3.Zero);

        // The camera dives at the spawn, and turns to the soldier's heading for the last half of the way.
        sceneCamPos = spawn.Position + Vector3.Up * 1.7f;
        sceneCamRot = Rotations.Look(spawn.Position - gameLib.sceneCamPos).ToEuler();
        yield return Wait.Seconds(1.5f);
        (sceneCamRotInt, sceneCamRot) = (0, spawn.Angles);
        yield return Wait.Seconds(1.5f);

        if (IsLocalPlayer)
        {
            while (!(safeToDeploy = SafeToDeploy(spawn.Position)))
                yield return Wait.Seconds(0.6f);
            yield return Wait.Frame;
            Resupply();
        }

        EnterPlay(spawn);
    }

    private bool SafeToDeploy(Vector3 _deployPos) => !Physics.AnyInSphere(_deployPos + Vector3.Up, 1, Layers.Soldiers);

    private void Resupply()
    {
        safeToDeploy = false;
        gameManager.SetDeployButton(Random.OneIn(100) ? "ZOZEVI" : "DEPLOY", interactable: true);
        if (weaponSwitch == (int)Weapon.WeaponClass.sideArm)
            SwitchFPSWeapon();
        Loadout.TryGetWeapons(gameLib.WeaponCount, out primaryWeap, out sidearmWeap);
        SpawnFPSWeapons(sidearmWeap, primaryWeap);
        grenadeButton.Interactable = true;
        healthFill.Color = HealedTint;
    }

    private void EnterPlay(SpawnData spawn)
    {
        // A soldier stands upright even where the zone or flag leans.
        Node.Euler = new Vector3(0, spawn.Angles.Y, 0);

        // The spawn was rounded to whole metres, perhaps into the ground.
        bool buried = Physics.Raycast(spawn.Position + Vector3.Up, Vector3.Down, out Hit ground, 1, Layers.Scenery);
        PlaceAt(buried ? ground.Point : spawn.Position);
        _netTransform.EnterPlay();
        _anim.Play(BodyStates.Standing);
        (spawnPos, spawnRot) = (Vector3.Zero, Vector3.Zero);
        _lookDir = new Vector2(0, Node.Euler.Y);
        (ready, dead, lastWeaponID) = (true, false, WeaponIds.None);
        SetHealth(FullHealth);

        // The distance to the camera is still that of the parking place.
        slowUpdateCoolDown = localCamDist = 0;
        if (IsLocalPlayer)
            OpenEyes();
    }

    [Command(3410323988, PerMinute = 20)]
    private void CmdCreateCorpse(string _pos)
    {
        if (VectorText.TryParse(_pos, out _))
            CallRpcCreateCorpse(_pos);
    }

    [RemoteCall(3493756138)]
    private void RpcCreateCorpse(string _pos)
    {
        if (LiesStill && VectorText.TryParse(_pos, out Vector3 position))
            LeaveCorpse(position);
        if (!IsLocalPlayer)
            Park();
    }

    [Command(827433260, PerMinute = 20)]
    private void CmdRespawn(string _spName)
    {
        if (SpawnData.TryParse(_spName, out _))
            CallRpcRespawn(_spName);
    }

    [RemoteCall(3596722326, PerMinute = 1200)]
    private void RpcRespawn(string _spName) => Run(Respawn(_spName));
}
