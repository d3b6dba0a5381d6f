/*
 * Carries a hit from its report to the score. A command checks the numbers and relays them as a
 * remote call, in which a peer looks up the victim, asks MayHurt, takes the damage off and then
 * settles the outcome in BroadCastDeath. Kill counts and team points change on every peer that
 * runs the call, whereas hit markers and score feed entries are kept to the shooter's own machine.
 * Suicide and healing arrive through remote calls of their own.
 */
namespace Vornhald.Game;

// Health is never sent. Whoever decides a hit reports it, and every peer does the same sums on its own copies.
public sealed partial class PlayerControl
{
    private const int MarksmanRange = 50;

    /// <summary>A round may touch more than one hit volume in the same step, and report each.</summary>
    private const int HitsPerMinute = 3 * ShotsPerMinute;

    /// <summary>Seconds until wounds may begin to heal.</summary>
    private float healthRegenCooldown;

    public int killCount;
    public int deathCount;
    public int teamKillWarn;

    /// <summary>The last attacker.</summary>
    public SceneObject? gotHitFrom;

    /// <summary>Any wound holds off healing for half a minute.</summary>
    public override void Wound(int damage)
    {
        base.Wound(damage);
        // Set rather than added, so a second wound restarts the 30 seconds instead of stacking
        // them.
        healthRegenCooldown = 30;
    }

    protected override void Blame(Combatant attacker, Vector3 from) => GotHitFrom(attacker.Node);

    public void GotHitFrom(SceneObject _hit)
    {
        // Harming oneself leaves the earlier attacker in place, so the death camera, which looks
        // towards gotHitFrom, is not aimed at its own body.
        if (_hit == Node)
            return;

        gotHitFrom = _hit;
        if (!IsLocalPlayer || hit_Indicator is null)
            return;
        hit_Indicator.Color = Color.Red;
        gunSoundSub.PlayOnce(Random.Pick(gameLib.bulletImpactBody));
        camShake = 1;
    }

    public void HitMarker(bool _headshot)
    {
        gunSoundSub.PlayOnce(_headshot ? gameLib.hitMarkerHeadshot : gameLib.hitMarker);
        crosshairHit.Color = Color.Red;
    }

    /// <summary>
    /// Zero damage passes. Both the command and the remote call ask this, so a bad weapon id
    /// reaches neither the feed nor the counters.
    /// </summary>
    private bool IsSoundHit(int damage, int weaponId) => damage >= 0 && WeaponIds.IsWeapon(weaponId, gameLib.WeaponCount);

    /// <summary>Accounts for a hit by this soldier, once its damage has been taken off.</summary>
    private void BroadCastDeath(Combatant victim, int _weaponId, bool _headshot, int _damage)
    {
        bool friendly = victim.team == team;
        // Reads the state after the wound, which is why callers must apply the damage first.
        if (!victim.IsAlive)
            CountKill(victim, _weaponId, _headshot, friendly);
        else if (IsLocalPlayer && !friendly)
            gameManager.AddScoreFeedHistory(victim.DisplayName, ScoreFeedEntry.Hit, _damage);

        // A headshot that the victim survives gets the ordinary marker.
        if (IsLocalPlayer && victim != this)
            HitMarker(_headshot && !victim.IsAlive);
    }

    private void CountKill(Combatant victim, int weaponId, bool headshot, bool friendly)
    {
        if (victim is PlayerControl player)
            player.deathCount++;
        gameManager.CreateFeed(_playerID, victim.DisplayName, weaponId, gameManager.TeamHint(team, friendly), headshot);

        if (friendly)
        {
            // Costs a kill, possibly taking the count below zero, and returns before the team
            // point and the reward.
            killCount--;
            teamKillWarn++;
            return;
        }

        killCount++;
        gameManager.AddPoint(team);
        if (IsLocalPlayer)
            RewardKill(victim, headshot);
    }

    private void RewardKill(Combatant victim, bool headshot)
    {
        // A headshot on a bot from 60 metres with a marksman weapon makes entries of 50, 25 and
        // 60.
        gameManager.AddScoreFeedHistory(victim.DisplayName, ScoreFeedEntry.Kill, victim is PlayerControl ? 100 : 50);
        if (headshot)
            gameManager.AddScoreFeedHistory(victim.DisplayName, ScoreFeedEntry.Headshot, 25);

        // The cast drops the fraction, so 49.9 metres counts as 49 and misses the marksman entry.
        int distance = (int)Vector3.Distance(Node.Position, victim.Node.Position);
        if (playerWeapon is { facts.Marksman: true } && distance >= MarksmanRange)
            gameManager.AddScoreFeedHistory(victim.DisplayName, ScoreFeedEntry.Marksman, distance);
    }

    [Command(2480179963, PerMinute = HitsPerMinute)]
    private void CmdTakeDmg(int _dmg, int _Id, int _weaponId, bool _headshot)
    {
        if (IsSoundHit(_dmg, _weaponId))
            CallRpcTakeDmg(_dmg, _Id, _weaponId, _headshot);
    }

    [RemoteCall(954501733)]
    private void RpcTakeDmg(int _dmg, int _Id, int _weaponId, bool _headshot)
    {
        if (!IsSoundHit(_dmg, _weaponId) || Registry.GetPlayer((uint)_Id) is not { } victim || !gameManager.MayHurt(this, victim))
            return;
        victim.Wound(this, _dmg);
        BroadCastDeath(victim, _weaponId, _headshot, _dmg);
    }

    [Command(977390400, PerMinute = HitsPerMinute)]
    private void CmdTakeNPCDmg(int _dmg, int _Id, int _weaponId, bool _headshot)
    {
        if (IsSoundHit(_dmg, _weaponId))
            CallRpcTakeNPCDmg(_dmg, _Id, _weaponId, _headshot);
    }

    [RemoteCall(3136134038)]
    private void RpcTakeNPCDmg(int _dmg, int _Id, int _weaponId, bool _headshot)
    {
        // Bots are looked up in NpcManager instead of the player registry; an id unknown on this
        // peer drops the hit.
        if (!IsSoundHit(_dmg, _weaponId) || NpcManager.Of(Runtime).GetNpc((uint)_Id) is not { } victim
            || !gameManager.MayHurt(this, victim))
        {
            return;
        }

        victim.Wound(this, _dmg);
        BroadCastDeath(victim, _weaponId, _headshot, _dmg);
    }

    [RemoteCall(2828594280)]
    private void RpcKillMe()
    {
        Die();
        // Counted here because no attacker is involved, so CountKill does not run.
        deathCount++;
    }

    [RemoteCall(1151126999)]
    private void RpcUpdateHealth(int _health, bool _increased)
    {
        // Healing can cross the fatal hit on the way; only a respawn raises the dead.
        if (!IsAlive)
            return;

        if (IsLocalPlayer && _increased)
            healthFill.Color = HealedTint;
        // An absolute value that replaces this peer's own sum; _increased affects only the tint.
        SetHealth(_health);
    }
}
