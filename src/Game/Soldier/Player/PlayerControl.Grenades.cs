/*
 * Runs a grenade throw as a timed sequence and carries a player's throws and blasts to the other
 * machines. Each message goes from a soldier through a command, which checks that the text parses,
 * to a remote call that acts on it. The throw is shown only on copies that are not the thrower's
 * own, while damage goes through Blast on the thrower's copy too.
 */
namespace Vornhald.Game;

// The machine that holds a live grenade decides whom it hurts, and reports that through its own soldier.
public sealed partial class PlayerControl
{
    /// <summary>0 while no throw runs, 1 in the wind-up, 2 from the swing on.</summary>
    private int grenadeStates;

    private IEnumerator<Wait> ThrowGrenade()
    {
        grenadeStates = 1;
        ShareGesture(BodyStates.Throw);
        yield return Wait.Seconds(0.2f);

        grenadeStates = 2;
        yield return Wait.Seconds(0.2f);

        camShake = 1;
        thrower.LocalEuler = new Vector3(95, 20, 0);
        yield return Wait.Seconds(0.1f);

        // A wall within ArmsReach moves the release point to 0.25 short of the hit, back along the
        // view, so that the grenade does not start inside or behind it.
        Vector3 from = Physics.Raycast(playerCam.Position, playerCam.Forward, out Hit wall, ArmsReach, gunMask)
            ? wall.Point - playerCam.Forward * 0.25f
            : ReleasePoint;
        // The live grenade starts here, half a second into the throw, and the text of what it
        // returns lets the other copies show the same throw.
        CallCmdGrenade(ThrowLiveGrenade(from).ToString());
        yield return Wait.Seconds(0.3f);

        grenadeStates = 0;
    }

    private static void Blast(Combatant owner, Combatant victim, int damage, Vector3 center)
    {
        victim.HitReaction();
        victim.Wound(owner, damage, center);
        if (victim is PlayerControl player)
            player.camShake = 1;

        // Comes after Wound, because IsAlive must already reflect this damage: a bot is credited
        // only for a kill, while a player's hit is passed on even if the victim lives.
        if (owner is PlayerControl thrower)
            thrower.BroadCastDeath(victim, WeaponIds.Explosion, _headshot: false, damage);
        else if (owner is NpcControl botThrower && !victim.IsAlive)
            botThrower.CountKill(victim, WeaponIds.Explosion);
    }

    [Command(14016850, PerMinute = 12)]
    private void CmdGrenade(string _grenadeData)
    {
        if (GrenadeData.TryParse(_grenadeData, out _))
            CallRpcGrenade(_grenadeData);
    }

    [RemoteCall(2783305916, PerMinute = 1200)]
    private void RpcGrenade(string _grenadeData)
    {
        if (!IsLocalPlayer)
            ShowThrow(_grenadeData);
    }

    [Command(293138102, PerMinute = 12)]
    private void CmdDamageAll(string _dmgData, string _dmgType, string _eventPos, string _owner)
    {
        // A player answers for his own grenades only; the host's soldier also speaks for the bots.
        bool entitled = _owner == Node.Name || IsLocalPlayer && _owner.StartsWith(NpcManager.NamePrefix, StringComparison.Ordinal);
        if (!entitled || !DamageList.TryParse(_dmgData, out _) || !VectorText.TryParse(_eventPos, out Vector3 center))
            return;

        if (_dmgType.Contains(Grenade.DamageType) && Named(Runtime, _owner) is not null)
            gameManager.NoteExplosion(center);
        CallRpcDamageAll(_dmgData, _dmgType, _eventPos, _owner);
    }

    [RemoteCall(2995174304, PerMinute = 1800)]
    private void RpcDamageAll(string _dmgData, string _dmgType, string _eventPos, string _owner)
    {
        if (!DamageList.TryParse(_dmgData, out DamageList victims) || !VectorText.TryParse(_eventPos, out Vector3 center))
            return;

        if (Named(Runtime, _owner) is not { } owner)
        {
            Log.Warning($"[{Node.Name}] DamageAll owner not found.");
            return;
        }

        foreach ((string name, int damage) in victims)
        {
            // The dead are skipped, so a name listed twice is hit again only if he survived the
            // first entry. An owner can hurt himself whatever MayHurt says.
            if (Named(Runtime, name) is { IsAlive: true } victim && (victim == owner || gameManager.MayHurt(owner, victim)))
                Blast(owner, victim, damage, center);
        }

        if (!_dmgType.Contains(Grenade.DamageType))
            return;
        SpawnGrenade(center, Grenade.Never).Explode();
        gameManager.RecordExplosion(center);
    }
}
