namespace Vornhald.Game;

/// <summary>
/// A pooled projectile. Every peer flies its own copy of a shot, but only one reports what it hits: a player's on his
/// own machine, a bot's on the server. The rest are for show.
/// </summary>
public sealed partial class Bullet : Component
{
    private const string NamePrefix = "Bullet:";
    private const float LongestFlight = 4;
    private const float WaterSurface = -0.05f;

    public required SceneObject bulletGraphic;
    public required Body bulletRigid;

    private int damage = 10;
    private float range = 999;
    private int weaponID;

    /// <summary>The soldier of this machine; none in the menu.</summary>
    private PlayerControl? _theLocalPlayer;

    /// <summary>Who fired this flight, found again from the object's name.</summary>
    private PlayerControl? _myPlayer;

    private NpcControl? _myNpc;

    /// <summary>Squared distances: from the start, and to the soldier of this machine.</summary>
    private float traveledDist, playerDist;

    /// <summary>The crack of this flight has been heard.</summary>
    private bool ricochet;

    private bool hitWater;
    private Vector3 _initedPos;
    private float timer;

    private GameLibrary? Library => GameLibrary.Instance(Runtime);

    private Combatant? Shooter => _myPlayer ?? (Combatant?)_myNpc;

    public void Fire(Combatant shooter, Weapon weapon, Vector3 start, Vector3 impulse, PlayerControl? localPlayer)
    {
        (damage, range, weaponID, _theLocalPlayer) = (weapon.damage, weapon.range, weapon.id, localPlayer);
        Launch(NamePrefix + shooter.Node.Name, start, impulse);
    }

    public void Launch(string name, Vector3 start, Vector3 impulse)
    {
        (Node.Name, Node.Position, Node.Rotation) = (name, start, Rotations.Look(impulse));
        Node.Active = true;
        bulletRigid.Velocity = Vector3.Zero;
        bulletRigid.AddImpulse(impulse);
    }

    public void DisableMe()
    {
        bulletRigid.Velocity = bulletRigid.AngularVelocity = Vector3.Zero;
        Node.Active = false;
    }

    protected override void OnEnabled()
    {
        (timer, ricochet, hitWater, _initedPos) = (0, false, false, Node.Position);
        Node.LocalScale = new Vector3(0.2f, 0.2f, 2);
        bulletGraphic.LocalScale = Vector3.One;

        Combatant? shooter = Node.Name.StartsWith(NamePrefix, StringComparison.Ordinal)
            ? Combatant.Named(Runtime, Node.Name[NamePrefix.Length..])
            : null;
        (_myPlayer, _myNpc) = (shooter as PlayerControl, shooter as NpcControl);
        bulletRigid.Ignored = shooter?.Node;
    }

    protected override void OnFixedStep()
    {
        if (!bulletRigid.Velocity.IsTiny)
            Node.Rotation = Rotations.Look(bulletRigid.Velocity);
        if (_theLocalPlayer.Exists())
            PassBy(_theLocalPlayer);
        Grow();

        traveledDist = Vector3.DistanceSquared(Node.Position, _initedPos);
        timer += Time.Delta;
        if (traveledDist > range * range || timer > LongestFlight)
            DisableMe();
    }

    private void PassBy(PlayerControl listener)
    {
        const float CrackRange = 10;
        playerDist = Vector3.DistanceSquared(Node.Position, listener.Node.Position);
        if (!ricochet && playerDist < CrackRange * CrackRange && timer > 0.02f && Shooter?.team != listener.team)
        {
            ricochet = true;
            CreateBulletNoise(GameLibrary.BulletNoiseType.crack);
            listener.vignetteAmount = Math.Clamp(listener.vignetteAmount + 1 - playerDist / (CrackRange * CrackRange), 0, 2);
        }

        if (Node.Position.Y < WaterSurface)
            Splash();
    }

    /// <summary>The bullets that count grow as they fly, so that far targets can be hit and tracers followed.</summary>
    private void Grow()
    {
        var across = new Vector3(1, 1, 0);
        if (_myPlayer is { IsLocalPlayer: true } own)
            bulletGraphic.LocalScale += across * 0.5f * (own.aiming && own.playerWeapon?.magnification > 2 ? 2 : 5) * Time.Delta;
        if (IsDecidedHere && Node.LocalScale.X < 0.5f)
            Node.LocalScale += across * 0.25f * Time.Delta;
    }
}
