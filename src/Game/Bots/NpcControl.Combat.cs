/*
 * Picks a bot's enemy, decides when it shoots or throws its grenade, and plays out both where the
 * remote calls arrive. Think runs the timers, searches again every five seconds and hands the
 * target to Engage, which starts ThrowGrenade or goes through ShootIfInSight to the shoot call.
 * RpcShoot then fires the bullet and opens the burst that SoundBurst voices. The movement code
 * steers by the same target and direction.
 */
namespace Vornhald.Game;

public sealed partial class NpcControl
{
    public const int NotThrown = 0, Throwing = 1, Thrown = 2;

    public SoundSource gunSound = null!;
    public SceneObject? _target;
    /// <summary>
    /// Not normalized: its length is compared with the shoot range. Steer flattens it between
    /// calls, so Engage works it out anew before a shot needs its height.
    /// </summary>
    public Vector3 directionToTarget;
    public float findTargetCoolDown;

    /// <summary>Metres within which the bot opens fire.</summary>
    public float shootRange;

    /// <summary>Seconds to the next decision to shoot; not the weapon's rate.</summary>
    public float fireRate;

    /// <summary>Seconds to the next sound within a burst.</summary>
    private float fireCooldown;

    /// <summary>Seconds for which a blocked line of sight still keeps the bot quiet.</summary>
    private float obstacleCoolDown;

    private bool canShoot = true;

    /// <summary>A bot has one grenade in its life.</summary>
    public int grenadeState = NotThrown;

    protected override SoundSource GunSource => gunSound;

    protected override float LoopVolume => 0.3f;

    private BotSkill Skill => BotSkill.Of(difficulty);

    private void Think()
    {
        shootSlowdown -= Time.Delta;
        obstacleCoolDown -= Time.Delta;
        if ((findTargetCoolDown -= Time.Delta) < 0)
        {
            findTargetCoolDown = 5;
            FindEnemies();
        }

        if (!IsAlive)
            return;
        if (_target.Exists())
            Engage(_target);
        SendPose();
    }

    private void FindEnemies()
    {
        // Comes before the new choice, so the course follows the previous target, at its present
        // position.
        ChooseCourse();
        _target = GetClosestEnemy()?.Node;
    }

    private Combatant? GetClosestEnemy()
    {
        Combatant? closest = null;
        float least = float.PositiveInfinity;
        foreach (NpcControl bot in Registry.npcs.Values)
            Consider(bot);
        foreach (PlayerControl player in PlayersManager.Of(Runtime).players.Values)
            Consider(player);
        return closest;

        void Consider(Combatant other)
        {
            float distance = Vector3.DistanceSquared(other.Node.Position, Node.Position);
            // Squared distances keep the same order. The team test also rules out the bot itself,
            // and a tie stays with whoever came first, so with a bot before a player.
            if (other.team != team && other.IsAlive && distance < least)
                (closest, least) = (other, distance);
        }
    }

    private void Engage(SceneObject target)
    {
        directionToTarget = target.Position + Vector3.Up * Random.Range(0f, 2f) - (Node.Position + Vector3.Up);
        float distance = directionToTarget.Length();
        bool near = distance < shootRange / 4;
        // A long wait drawn for a far target must not outlast its approach: with a range of 200,
        // coming within 50 metres cuts 8 seconds to 2.
        if (near && fireRate > 3)
            fireRate = 2;

        fireRate -= Time.Delta;
        if (fireRate >= 0 || !canShoot || distance >= shootRange || directionToTarget.IsTiny || grenadeState == Throwing)
            return;

        // Rolled only once the wait has run out, not at each call. A range of 200 allows throws
        // under 50 metres, a range of 80 under 40.
        if (grenadeState == NotThrown && distance < MathF.Min(shootRange, 100) / 2 && Random.OneIn(Skill.GrenadeOdds))
        {
            Run(ThrowGrenade());
            fireRate = 3;
            return;
        }

        // Far targets are shot at more rarely the more bots there are, by the last digit of their number.
        float delay = near
            ? Random.Range(Skill.NearDelay.Min, Skill.NearDelay.Max)
            : Random.Range(1f, 5f) * Math.Max(1, Registry.npcs.Count % 10);
        // Drawn even if an obstacle then holds the shot back. With 19 bots a far wait is 9 to 45
        // seconds, capped at 10; a weapon rate of 5 lifts a near wait of 0.01 to 0.2.
        fireRate = _weapon is null ? delay : Math.Clamp(delay, 1f / _weapon.fireRate, 10);
        if (obstacleCoolDown < 0)
            ShootIfInSight(target);
    }

    private void ShootIfInSight(SceneObject target)
    {
        float eyeHeight = crouch switch { Stances.Prone => 0.5f, Stances.Crouching => 1.2f, _ => 1.5f };
        Vector3 sight = target.Position + Vector3.Up * 1.5f - weaponCam.Position;
        // The ray is two metres shorter than the line to the target, so scenery right beside the
        // target does not block the shot.
        if (Physics.Raycast(Node.Position + Vector3.Up * eyeHeight, sight, out _, sight.Length() - 2, Layers.Scenery))
        {
            obstacleCoolDown = 3;
            return;
        }

        CallRpcShoot(VectorText.Short(directionToTarget.Normalized + Random.InCube() * Skill.Spread, 2));
        shootSlowdown = 2;
    }

    /// <summary>One announced shot sounds as a short burst at the weapon's own rate.</summary>
    private void SoundBurst()
    {
        isShooting -= Time.Delta;
        fireCooldown -= Time.Delta;
        if (isShooting <= 0)
        {
            GunSoundEnd();
        }
        else if (fireCooldown < 0 && _weapon is not null)
        {
            // A rate of 10 spaces the sounds 0.1 seconds apart, within the 0.2 to 0.5 seconds that
            // RpcShoot grants.
            fireCooldown = 1f / _weapon.fireRate;
            ShootSFX(_weapon, underWater: _weapon.Node.Position.Y <= 0);
        }
    }

    private void FireBullet(Vector3 _shootDir)
    {
        if (_weapon is not null)
            FireSceneBullet(_weapon, _shootDir, _weapon.bulletSpeed / 2, localPlayer);
    }

    private IEnumerator<Wait> ThrowGrenade()
    {
        // Engage decides nothing in this state, so the bot holds its fire through both waits,
        // about 0.8 seconds.
        grenadeState = Throwing;
        PlayGesture(BodyStates.Throw);
        CallRpcCallAnimation(BodyStates.Throw);
        yield return Wait.Seconds(0.5f);

        CallRpcGrenade(ThrowLiveGrenade(ReleasePoint).ToString());
        yield return Wait.Seconds(0.3f);
        grenadeState = Thrown;
    }

    // Only the server sends these, so a text that does not read is a fault worth a line; the network layer throttles it.
    [RemoteCall(2758452941, Channel = 1)]
    private void RpcShoot(string _shootData)
    {
        (exposeTimer, isShooting) = (5, Random.Range(0.2f, 0.5f));
        if (!VectorText.TryParse(_shootData, out Vector3 direction))
            throw new FormatException($"[{Node.Name}] a bot's shot must be three numbers.");
        FireBullet(direction);
    }

    [RemoteCall(3390323836, PerMinute = 1200)]
    private void RpcGrenade(string _grenadeData)
    {
        // The server has thrown the live grenade in ThrowGrenade already; the others only show it.
        if (IsServer)
            return;
        if (!GrenadeData.TryParse(_grenadeData, out _))
            throw new FormatException($"[{Node.Name}] a bot's grenade must be a name and four vectors.");
        ShowThrow(_grenadeData);
    }

    [RemoteCall(2260082548)]
    private void RpcCallAnimation(string _animName)
    {
        if (!IsServer)
            PlayGesture(_animName);
    }
}
