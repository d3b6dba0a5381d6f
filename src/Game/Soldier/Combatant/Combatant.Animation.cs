namespace Vornhald.Game;

public abstract partial class Combatant
{
    private const float Fade = 0.1f;

    public Animator _anim = null!;
    public GaitSpeeds gaits;
    public HitVolumes hitVolumes = null!;
    private SceneObject chestBone = null!;
    public SceneObject gunHolder = null!;

    /// <summary>The weapons as others see them in the soldier's hand, by weapon id.</summary>
    public Weapon[] weaponProps = [];

    /// <summary>Degrees by which a crouching soldier's chest leans forward.</summary>
    protected virtual float CrouchLean => 67.5f;

    /// <summary>The velocity at which the body is seen to move, and which its legs must match.</summary>
    protected virtual Vector3 Pace => myRigidVel;

    /// <summary>Degrees below the horizon; negative when aiming up.</summary>
    private float AimPitch => -float.RadiansToDegrees(MathF.Asin(Math.Clamp(Aim.Forward.Y, -1, 1)));

    /// <summary>Flinches at a hit.</summary>
    public void HitReaction()
    {
        if (!_anim.IsLive)
            return;
        _anim.CrossFadeNormalized(BodyStates.Reaction, Fade);
        _anim.SetLayerWeight(BodyStates.JoltLayer, 0.5f);
    }

    /// <summary>Plays a throw or a reload. The name may have come over the network.</summary>
    public void PlayGesture(string state)
    {
        if (_anim.IsLive && _anim.HasState(state))
            _anim.CrossFade(state, Fade);
    }

    protected override void OnLateFrame()
    {
        hitVolumes.Fit(IsAlive ? crouch : Stances.Prone);
        myRigid?.Mass = IsAlive ? LivingMass : LimpMass;
        TurnPlateToCamera();

        if (!IsAlive || !ShowsFullBody || running || crouch == Stances.Prone)
            return;

        // A crouching soldier leans forward, and his arms make up for it.
        float lean = crouch == Stances.Crouching ? CrouchLean : 0;
        Vector3 aim = Aim.Euler;
        chestBone.Euler = aim with { X = (Rotations.Delta(0, aim.X) + lean) / 1.5f };
    }

    protected void BuildProps()
    {
        chestBone = _anim.Bone(HumanBone.Spine);
        weaponProps = [.. gameLib.weaponsProp.Select(template => template.Build().Get<Weapon>())];
        foreach (Weapon prop in weaponProps)
        {
            prop.Node.Active = false;
            prop.FixWeaponPosition();
            gunHolder.Add(prop.Node);
        }
    }

    /// <param name="strideSpeed">The speed at which a standing body strides fully.</param>
    /// <param name="tempoSpeed">The speed at which its clips play at their full rate.</param>
    protected void AnimateBody(float strideSpeed, float tempoSpeed)
    {
        if (!_anim.IsLive)
            return;

        if (!IsAlive)
        {
            if (myRigidVel.Y > 3 && !_anim.IsIn(BodyStates.Falling) && !_anim.InTransition())
                _anim.CrossFade(BodyStates.Falling, Fade);
            return;
        }

        (float fullStride, float clipSpeed) = crouch == Stances.Standing ? (strideSpeed, gaits.Upright) : (1, gaits.Crouched);
        Vector3 stride = Node.DirectionToLocal(Pace) / fullStride;

        // Up to a full stride the steps get longer, and from there on quicker, so that a planted foot stays where it is.
        _anim.SetFloat("Cadence", MathF.Max(Pace.Flat.Length(), fullStride) / clipSpeed);
        _anim.SetFloat("InputX", Math.Clamp(stride.X, -1, 1));
        _anim.SetFloat("InputY", Math.Clamp(stride.Z, -1, 1));
        _anim.SetFloat("Speed", Math.Clamp(Pace.Length() / tempoSpeed, 0.5f, 1));
        _anim.SetFloat("AimUp", crouch == Stances.Crouching ? 1 : MathF.Max(0, -AimPitch) / 170);

        Weapon? prop = HeldWeapon is { } held ? weaponProps[held.id] : null;
        string state = BaseState(prop);
        if (!_anim.IsIn(state) && !_anim.InTransition())
            _anim.CrossFadeNormalized(state, Fade);

        PoseArms(prop);
    }

    private string BaseState(Weapon? prop) => (running, crouch) switch
    {
        (true, _) when prop is null => BodyStates.Sprint,
        (true, _) => prop.IsPrimary ? BodyStates.SprintRifle : BodyStates.SprintPistol,
        (_, Stances.Crouching) => BodyStates.Crouch,
        (_, Stances.Prone) => BodyStates.Prone,
        _ => BodyStates.Standing,
    };

    private void PoseArms(Weapon? prop)
    {
        bool reloading = prop is not null && (_anim.InTransition(BodyStates.RifleLayer)
            || _anim.IsIn(BodyStates.ReloadingRifle) || _anim.IsIn(BodyStates.ReloadingPistol)
            || _anim.IsIn(BodyStates.ReloadingProne));
        bool aimed = prop is not null && !reloading && !running && crouch != Stances.Prone;
        _anim.SetLayerWeight(BodyStates.RifleLayer, reloading || aimed && prop!.IsPrimary ? 1 : 0);
        _anim.SetLayerWeight(BodyStates.PistolLayer, aimed && !prop!.IsPrimary ? 1 : 0);
        bool liesStill = crouch == Stances.Prone && Pace.Flat.Length() < 0.3f;
        _anim.SetBool("RestsPistol", liesStill && !reloading && prop is { IsPrimary: false });
        prop?.PoseProp(running, crouch == Stances.Prone);
    }
}
