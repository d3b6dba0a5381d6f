namespace Vornhald.Game;

/// <summary>
/// A firearm model: in the owner's hands, as a prop in anybody else's, on the ground, or on the loadout screen. All its
/// values come from its template.
/// </summary>
public sealed partial class Weapon : Component
{
    public enum WeaponClass
    {
        sideArm,
        primary,
    }

    public WeaponClass weaponClass;

    /// <summary>The names of the classes that may choose it, in one text.</summary>
    public string allowedClass = Classes.Assault;

    public int id;

    /// <summary>The weapon's fixed facts, the ones the rules ask of it.</summary>
    public WeaponFacts facts = WeaponFacts.Unknown;

    /// <summary>The name on screen, and the prefix of its animation states.</summary>
    public string model = "Null";

    /// <summary>Shots a second.</summary>
    public int fireRate = 1;

    public int bulletSpeed = 300;
    public int range = 9999;
    public int damage = 30;
    public float magnification = 1.5f;

    /// <summary>How far in front of the eye the weapon is held while aiming.</summary>
    public float aimZoffset = 0.4f;

    /// <summary>One shot's kick: sideways, up and back.</summary>
    public Vector3 forces;

    /// <summary>Shown when the loadout's sight is the scope.</summary>
    public SceneObject? scopeObject;

    /// <summary>The view through the scope, which its template puts last under it.</summary>
    public SceneObject? scopeScreen;
    public Vector3 scopeAimOffset;

    /// <summary>Barrel smoke. A weapon without it never heats.</summary>
    public Particles? overHeatParticle;

    public SoundSource? overHeatSound;
    private float overHeat;

    /// <summary>Set at full heat, and cleared only when the barrel is cold again.</summary>
    public bool overHeated;

    public Animator? _anim;
    public Renderer[] weaponRender = [];
    public PlayerControl? _player;

    /// <summary>A prop's pose in the hand: position and Euler angles, when held and when running.</summary>
    public Vector3 myPropPos, myPropRot, myRunPos, myRunRot;

    /// <summary>The hinge and the two legs.</summary>
    public SceneObject[] bipod = [];

    public bool IsPrimary => weaponClass == WeaponClass.primary;

    public bool IsScoped => scopeObject is { Active: true };

    public void FixWeaponPosition() => (Node.LocalPosition, Node.LocalEuler) = (myPropPos, myPropRot);

    public void PoseProp(bool running, bool prone)
    {
        (Node.LocalPosition, Node.LocalEuler) = running ? (myRunPos, myRunRot) : (myPropPos, myPropRot);
        PoseBipod(prone);
    }

    public void PoseBipod(bool prone)
    {
        if (bipod is not [var hinge, var left, var right])
            return;

        float spread = prone ? 210 : 185;
        hinge.LocalEuler = new Vector3(prone ? 270 : 178, 0, 0);
        left.LocalEuler = new Vector3(180, -spread, 180);
        right.LocalEuler = new Vector3(180, spread, -180);
    }

    /// <summary>A primary weapon takes its zoom and its sight from its soldier's loadout.</summary>
    public void GetAttachments()
    {
        if (!IsPrimary || _player?.Loadout is not { } loadout)
            return;
        if (NumberText.TryParse(loadout[ClassLoadout.Magnification], out float zoom))
            magnification = zoom;
        scopeObject?.Active = loadout[ClassLoadout.Sight] == ClassLoadout.Scope;
    }

    /// <summary>Switches the weapon off in its idle pose, whatever it was in the middle of.</summary>
    public void PutAway()
    {
        _anim?.Play(model + "_Idle");
        _anim?.Evaluate();
        Node.Active = false;
    }

    protected override void OnEnabled() => CheckEmpty();

    protected override void OnDisabled() => isReloading = false;

    protected override void OnFrame()
    {
        if (_player is not { } player || _anim is null)
            return;

        if (overHeatParticle is not null)
            Heat(overHeatParticle, player.isShooting > 0);
        if (IsScoped)
            scopeScreen!.Active = player.aiming;
        _anim.SetBool("Running", player.running);
        _anim.SetBool("Aiming", player.aiming);
    }

    private void CheckEmpty()
    {
        if (ammo == 0)
            _anim?.Play(model + "_Empty");
    }

    private void Heat(Particles smoke, bool firing)
    {
        overHeat = Blend.Towards(overHeat, firing ? 1 : 0, facts.HeatRate * Time.Delta);
        overHeated = overHeat == 1 || overHeated && overHeat > 0;
        smoke.Rate = overHeat * 50;
        overHeatSound?.Volume = MathF.Max(0, (overHeat - 0.25f) * 0.25f);
    }
}
