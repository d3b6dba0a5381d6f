namespace Vornhald.Game;

public abstract partial class Combatant
{
    protected const float ArmsReach = 2;

    /// <summary>Where a grenade leaves the left hand.</summary>
    protected Vector3 ReleasePoint => Aim.Position + Aim.Forward * ArmsReach - Aim.Right * 0.5f;

    /// <summary>Throws the one grenade that will explode, and returns what the other peers need in order to show it.</summary>
    protected GrenadeData ThrowLiveGrenade(Vector3 from)
    {
        Grenade grenade = SpawnGrenade(from, Grenade.Fuse);
        int strength = Grenade.ThrowStrength(Aim.Euler.X);
        var data = new GrenadeData(
            Node.Name, from, grenade.Node.Euler, Aim.Forward * 4 * strength + Aim.Right * 0.5f, Aim.Right * strength);
        grenade.Hurl(data.Velocity + myRigidVel, data.Spin);
        return data;
    }

    /// <summary>Shows somebody else's throw with a harmless grenade, gone before the real one goes off.</summary>
    protected void ShowThrow(string grenadeData)
    {
        if (!GrenadeData.TryParse(grenadeData, out GrenadeData data))
            return;

        Grenade grenade = SpawnGrenade(data.Position, Grenade.Never);
        grenade.Node.Euler = data.Angles;
        grenade.Hurl(data.Velocity, data.Spin);
        grenade.Node.Destroy(afterSeconds: 2.5f);
    }

    protected Grenade SpawnGrenade(Vector3 position, float fuse)
    {
        Grenade grenade = Scene.Spawn(gameLib.grenades[team == Teams.Red ? 1 : 0], position, Quaternion.Identity).Get<Grenade>();
        (grenade.theOwner, grenade.theBotOwner) = (this as PlayerControl, this as NpcControl);
        (grenade.timer, grenade.gameManager) = (fuse, Match);
        return grenade;
    }
}
