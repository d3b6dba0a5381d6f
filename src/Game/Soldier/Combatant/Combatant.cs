namespace Vornhald.Game;

/// <summary>What players' soldiers and bots have in common: a body on the field, with a side, a stance and a weapon.</summary>
public abstract partial class Combatant : NetComponent
{
    public const float LivingMass = 80;

    /// <summary>Deeper than this, a soldier has drowned or fallen out of the world.</summary>
    public const float DrowningDepth = -1.5f;

    private const float NearDistance = 50;

    public bool imServer;
    public GameLibrary gameLib = null!;
    public string team = Teams.Lobby;

    /// <summary>The death routine has started.</summary>
    public bool dead;

    public bool running;

    /// <summary>One of <see cref="Stances"/>.</summary>
    public int crouch;

    public Body? myRigid;
    public Vector3 myRigidVel;

    /// <summary>Metres to the camera in use on this peer, as of the last slow update.</summary>
    public float localCamDist;

    public float slowUpdateCoolDown;

    /// <summary>The name in feeds and banners.</summary>
    public abstract string DisplayName { get; }

    /// <summary>The match controller, once this copy has found it.</summary>
    public abstract GameManager? Match { get; }

    /// <summary>The weapon in hand, if any.</summary>
    public abstract Weapon? HeldWeapon { get; }

    /// <summary>The object whose forward axis is the line of sight.</summary>
    public abstract SceneObject Aim { get; }

    /// <summary>The soldier or bot that an object is part of.</summary>
    public static Combatant? Owning(SceneObject part) => part.Root.TryGet<Combatant>();

    /// <summary>The soldier or bot registered under an object name.</summary>
    public static Combatant? Named(Runtime runtime, string name) =>
        PlayersManager.Of(runtime).GetPlayer(name) ?? (Combatant?)NpcManager.Of(runtime).GetNpc(name);

    /// <summary>True twice a second near the camera, and every three seconds elsewhere.</summary>
    protected bool SlowUpdateIsDue()
    {
        slowUpdateCoolDown -= Time.Delta;
        if (slowUpdateCoolDown >= 0)
            return false;

        PlanSlowUpdate();
        return true;
    }

    private void PlanSlowUpdate() => slowUpdateCoolDown = localCamDist < NearDistance ? 0.5f : 3;

    /// <summary>Turns the body a little further about its upright axis, if there is a direction to turn to.</summary>
    protected void TurnTowards(Vector3 direction, float rate)
    {
        if (!direction.Flat.IsTiny)
            Node.Rotation = Blend.Lerp(Node.Rotation, Rotations.Look(direction.Flat), rate * Time.Delta);
    }
}
