namespace Vornhald.Game;

/// <summary>
/// A hand grenade. Of each throw there is one live grenade, which decides whom it hurts; a harmless copy on every other
/// peer; and, when the damage list comes back, a dummy everywhere that does the exploding.
/// </summary>
public sealed partial class Grenade : Component
{
    public const string DamageType = "grenade";
    public const float Fuse = 3;

    /// <summary>The fuse of a grenade that is only for show.</summary>
    public const float Never = 999;

    private const float FullDamage = 150;
    private const float ExtraGravity = 9.41f;

    public required SceneObject grenadeGraphics;
    public required Body _rigid;
    public required Collider _col;

    private int explosionRadius = 15;
    public float timer;
    private bool isDummy;
    public GameManager? gameManager;
    public PlayerControl? theOwner;
    public NpcControl? theBotOwner;

    private bool IsStickGrenade => Node.Name.Contains("M24");

    /// <summary>A toss at the ground, a throw when looking ahead, a lob when looking up. The pitch is 0..360, down positive.</summary>
    public static int ThrowStrength(float pitch) => pitch switch
    {
        >= 10 and <= 60 => 3,
        < 10 or > 350 => 5,
        _ => 8,
    };

    public void Hurl(Vector3 velocity, Vector3 spin)
    {
        (_rigid.Velocity, _rigid.MaxSpin) = (velocity, 15);
        _rigid.AddSpinImpulse(spin);
    }

    protected override void OnStart()
    {
        gameManager ??= PlayersManager.Of(Runtime).Local?.gameManager;
        if (!isDummy)
            CreateIndicator();
    }

    protected override void OnFrame()
    {
        if ((timer -= Time.Delta) <= 0 && !isDummy)
            SendExplosion();
        UpdateIndicator();
    }

    protected override void OnFixedStep()
    {
        if (!isDummy)
            _rigid.Velocity += Vector3.Down * ExtraGravity * Time.Delta;
    }

    protected override void OnDisabled() => grenadeIcon?.Destroy();

    private void SendExplosion()
    {
        Node.Destroy();
        if (gameManager?.localPlayer is not { } reporter || (theBotOwner ?? (Combatant?)theOwner) is not { } owner)
            return;

        DamageList victims = [];
        foreach (Combatant soldier in gameManager.players.Values.Concat<Combatant>(gameManager.npcs.Values))
        {
            float distance = Vector3.Distance(soldier.Node.Position, Node.Position);
            if (distance < explosionRadius && CanSee(soldier))
                victims.Add((soldier.Node.Name, (FullDamage * (explosionRadius - distance) / explosionRadius).Rounded()));
        }

        reporter.CallCmdDamageAll(
            victims.ToString(), IsStickGrenade ? DamageType + "_M24" : DamageType, GrenadeData.Print(Node.Position), owner.Node.Name);
    }

    // The ray need not touch him, as long as nothing is between: it starts inside one who stands on the grenade.
    private bool CanSee(Combatant soldier)
    {
        Vector3 origin = Node.Position + Vector3.Up * 0.5f, way = soldier.Node.Position - Node.Position;
        return !Physics.Raycast(origin, way, out Hit hit, way.Length(), LayerMask.AllBut(Layers.TransparentFX))
            || hit.Node.Root == soldier.Node;
    }
}
