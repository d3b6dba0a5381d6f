namespace Vornhald.Game;

// The owner's buttons: aim, fire, reload, grenade and pick-up.
public sealed partial class PlayerControl
{
    public bool aiming;
    private bool isReloading;

    /// <summary>While this is positive the weapon is lowered: something is in the way, or the soldier crawls.</summary>
    public float obstacleTimer;

    /// <summary>Positive for a moment after the fire button was held; a sprint has to wait for it.</summary>
    public float tryingToAttack;

    /// <summary>The spread of shots; despite the name, less is better.</summary>
    public float accuracy;

    /// <summary>How far recoil has pushed the view up (x) and to the left (y), in degrees.</summary>
    public Vector2 recoilSpring;

    private float defaultLodBias = 1;

    private bool HoldsMachineGun => playerWeapon is { facts.MachineGun: true };

    /// <summary>Off its bipod the machine gun is fired from the hip.</summary>
    private bool CarriesMachineGunUpright => HoldsMachineGun && crouch != Stances.Prone;

    private bool HandsAreFree => grenadeStates == 0 && !isReloading;

    private void ControlPlayer()
    {
        if (Controls.Pressed(ControlNames.SwitchWeapon))
            SwitchFPSWeapon();

        if (playerWeapon is { } weapon)
        {
            ControlAim(weapon);
            if (grenadeStates == 0)
                ControlTrigger(weapon);
        }

        if (Controls.Pressed(ControlNames.Grenade) && HandsAreFree && obstacleTimer < 0 && grenadeButton.Interactable)
        {
            grenadeButton.Interactable = false;
            Run(ThrowGrenade());
        }

        ControlPickUp();
        Movement();
        Steady();
    }

    private void ControlAim(Weapon weapon)
    {
        if (localCam is null)
            return;

        if (Controls.Pressed(ControlNames.Aim))
        {
            SetRunning(false);
            if (obstacleTimer < 0 && localCam.IsLive && !isReloading)
            {
                aiming = !aiming;
                gunSoundSub.PlayOnce(Random.Pick(gameLib.weaponSwitch), 0.3f);
            }
        }

        if (running || obstacleTimer > 0 || !HandsAreFree || weapon.overHeated)
            aiming = false;

        float fov = aiming ? camFov / MathF.Max(1, weapon.magnification) : camFov;
        localCam.FieldOfView = Blend.Lerp(localCam.FieldOfView, fov, 15 * Time.Delta);
        localCam.NearClip = 0.1f;
        Graphics.LodBias = localCam.FieldOfView < 20 ? 0.5f : defaultLodBias;
    }

    private void ControlTrigger(Weapon weapon)
    {
        if (Controls.Held(ControlNames.Fire))
        {
            // A slow frame must not use the whole pull up before the weapon has seen it.
            if (CanFire(weapon))
                isShooting = MathF.Max(0.1f, 1.5f * Time.Delta);
            tryingToAttack = 0.5f;
        }

        if (Controls.Pressed(ControlNames.Reload))
        {
            isShooting = 0;
            weapon.WeaponReload();
        }
    }

    private bool CanFire(Weapon weapon) =>
        obstacleTimer < 0 && !running && !isReloading && !weapon.overHeated && weapon.ammo + weapon.mag >= 1
        && !weaponHolderAnim.InTransition() && !weaponHolderAnim.IsIn(Pullout) && !weaponHolderAnim.IsIn(PulloutSlow)
        && !weaponHolderAnim.IsIn("WeaponRun");

    private void ControlPickUp()
    {
        SceneObject button = pickUpButton.Node;
        button.Active = pickUpWeapon.Exists();
        if (!pickUpWeapon.Exists())
            return;

        ButtonFace face = button.Get<ButtonFace>();
        (face.picture!.Texture, face.caption!.Text) = (gameLib.weaponVector[pickUpWeapon.id], pickUpWeapon.model);
        if (Controls.Pressed(ControlNames.PickUp) && HandsAreFree)
            PickTheWeaponUp(pickUpWeapon);

        if (!IsWithinReach(pickUpWeapon))
            pickUpWeapon = null;
    }

    private bool IsWithinReach(Weapon lying)
    {
        Vector3 offset = lying.Node.Position - Node.Position;
        return offset.LengthSquared() <= ArmsReach * ArmsReach && Vector3.Dot(offset, Node.Forward) >= 0.5f;
    }

    private void Steady()
    {
        recoilSpring = Blend.Towards(recoilSpring, Vector2.Zero, 10 * Time.Delta);
        float spread = CarriesMachineGunUpright ? 2 * StickPush + 1 : Math.Clamp(StickPush - 0.25f * crouch, 0.2f, 1);
        accuracy = Blend.Lerp(accuracy, spread, Time.Delta);
        if (StickPush > 0.25f && crouch == Stances.Prone)
            obstacleTimer = 0.1f;
    }
}
