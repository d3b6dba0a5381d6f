namespace Vornhald.Game;

public sealed partial class NpcControl
{
    public int kills;

    /// <summary>Where the last shot or blast came from.</summary>
    public Vector3 gotHitFrom;

    /// <summary>Accounts for somebody whom this bot has killed. Only a player's death makes the kill feed.</summary>
    public void CountKill(Combatant victim, int weaponId)
    {
        bool friendly = victim.team == team;
        kills += friendly ? -1 : 1;
        if (victim is not PlayerControl player)
            return;

        player.deathCount++;
        gameManager?.CreateFeed(DisplayName, player.DisplayName, weaponId, gameManager.TeamHint(team, friendly), _headshot: false);
    }

    protected override void Blame(Combatant attacker, Vector3 from) => gotHitFrom = from;

    private bool MayShoot(Combatant victim, int damage) => damage >= 0 && victim.IsAlive && victim.team != team;

    private IEnumerator<Wait> Death()
    {
        // Whoever joined after this bot was wounded counts it healthier than it was, and would see it stand until it vanished.
        if (imServer)
            CallRpcKillMe();

        yield return Wait.Seconds(0.01f);
        yield return Wait.For(Run(Collapse(crouch, gotHitFrom, _weapon)));
        yield return Wait.Seconds(5);
        if (LiesStill)
            LeaveCorpse(Node.Position);

        yield return Wait.Frame;
        if (imServer)
            Network.Destroy(Node);
    }

    [RemoteCall(1561519653)]
    private void RpcTakeDmg(int _dmg, int _Id)
    {
        if (PlayersManager.Of(Runtime).GetPlayer((uint)_Id) is not { } victim || !MayShoot(victim, _dmg))
            return;

        victim.Wound(this, _dmg);
        if (!victim.IsAlive)
            CountKill(victim, _weapon?.id ?? WeaponIds.P38);
    }

    [RemoteCall(730211286)]
    private void RpcTakeNpcDmg(int _dmg, int _Id)
    {
        if (Registry.GetNpc((uint)_Id) is not { } victim || !MayShoot(victim, _dmg))
            return;

        victim.Wound(_dmg);
        if (victim.IsAlive)
            return;
        CountKill(victim, _weapon?.id ?? WeaponIds.P38);
        gameManager?.AddPoint(team);
    }

    [RemoteCall(3679459496)]
    private void RpcKillMe()
    {
        if (IsAlive)
            Die();
    }
}
