/*
 * Poses the first-person weapon, the cameras and the throwing hand. AnimateFirstPerson first has
 * MoveViewModel place the weapon, if there is one, then sets the eye height, the animators and the
 * hand. MoveViewModel fades weaponKick and updates swayZ before ViewModelTarget reads them, then
 * eases the weapon towards the pose that it returns.
 */
namespace Vornhald.Game;

// The hands and the weapon in front of the owner's eyes.
public sealed partial class PlayerControl
{
    public SceneObject weaponTransform = null!;
    public Animator weaponHolderAnim = null!;

    /// <summary>The hand that throws grenades.</summary>
    public SceneObject thrower = null!;

    /// <summary>The last shot's kick: sideways, up and back.</summary>
    public Vector3 weaponKick;

    private float swayZ;

    /// <summary>The weight of the view camera's shake.</summary>
    public float camShake;

    private void AnimateFirstPerson()
    {
        if (playerWeapon is { } weapon)
            MoveViewModel(weapon);

        // A crouch of 0 gives 1.8 and 1 gives 1.2; 2 would give 0.6, which the clamp raises to
        // 0.7.
        float eyeHeight = Math.Clamp((3 - crouch) * 0.6f, 0.7f, 2);
        weaponCam.LocalPosition = playerCam.LocalPosition =
            Blend.Lerp(playerCam.LocalPosition, Vector3.Up * eyeHeight, 8 * Time.Delta);

        float lift = isReloading || HoldsMachineGun ? 1 : 0;
        weaponHolderAnim.SetBool("Running", running);
        weaponHolderAnim.SetFloat("RunReload", Blend.Towards(weaponHolderAnim.GetFloat("RunReload"), lift, 3 * Time.Delta));
        weaponHolderAnim.SetFloat("Speed", _moveDir.Length() / playerSpeed);

        if (_camAnim.IsLive)
        {
            camShake = Blend.Towards(camShake, 0, 3 * Time.Delta);
            _camAnim.SetFloat("IdleSpeed", aiming ? 0 : 1);
            _camAnim.SetBool("Running", running && headBob);
            // The weight stops at 1 but camShake may exceed it: a shake of 2 stays at full
            // strength for a third of a second, then fades over another third.
            _camAnim.SetLayerWeight(1, Blend.Clamp01(camShake));
        }

        thrower.LocalRotation = Blend.Lerp(thrower.LocalRotation, Rotations.Euler(250, 20, 0), 8 * Time.Delta);
        thrower.Active = grenadeStates > 0;
    }

    private void MoveViewModel(Weapon weapon)
    {
        // With a step of 0.02, a call keeps 0.6 of the sideways and upward kick and 0.7 of the
        // backward one. A step above 0.05 would flip the sign of the first two.
        weaponKick *= Vector3.One - new Vector3(20, 20, 15) * Clock.FixedStep;
        swayZ = Blend.Lerp(swayZ, weaponKick.X, 3 * Clock.FixedStep);
        weapon.PoseBipod(crouch == Stances.Prone);

        (Vector3 position, Quaternion rotation) = ViewModelTarget(weapon);

        // A wider view would shrink the weapon, so it comes closer.
        position.Z -= (camFov - 60) * (aiming ? 0.005f : 0.01f);

        float factor = (grenadeStates > 0 || HoldsMachineGun ? 8 : 15) * Clock.FixedStep;
        weaponTransform.LocalRotation = Blend.Lerp(weaponTransform.LocalRotation, rotation, factor);
        weaponTransform.LocalPosition = Blend.Lerp(weaponTransform.LocalPosition, position, factor);
    }

    /// <summary>
    /// The order of the cases is their priority: a grenade in hand beats an obstacle, which beats
    /// aiming, which beats running.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) ViewModelTarget(Weapon weapon)
    {
        // PingPong runs between 0 and 1, so the bob stays within 0.025 either way per unit of
        // StickPush, and vanishes without a push.
        float bob = StickPush * 0.05f * (0.5f - Blend.PingPong((float)Time.Now * (running ? 5 : 4), 1));
        Vector2 lag = new Vector2(-mouseX, mouseY) * Math.Clamp(LookSensitivity, 0.5f, 2);
        Vector3 kick = weaponKick;

        if (grenadeStates > 0)
            return (new Vector3(0.8f, bob - 1, 0.6f), Rotations.Euler(lag.Y, inputX + lag.X + 50, -10 * inputX));
        if (obstacleTimer > 0)
            return (new Vector3(0, bob - 0.1f, 0.4f), Rotations.Euler(20, inputX + lag.X - 60, -10 * inputX));

        if (aiming && !CarriesMachineGunUpright)
        {
            var sighted = new Vector3(-0.005f * kick.X * kick.Y, 0.1f * bob, weapon.aimZoffset - 0.05f * kick.Z);
            float lean = weapon.IsScoped ? inputX : 10 * inputX;
            return (
                weapon.IsScoped ? sighted + weapon.scopeAimOffset : sighted,
                Rotations.Euler(-0.1f * lag.Y - kick.Y * accuracy, 0.1f * lag.X + 1.5f * kick.X * kick.Y, kick.X - lean));
        }

        if (running)
            return (new Vector3(0.25f, bob - 0.1f, 0.6f), Rotations.Euler(lag.Y, lag.X + 5 * inputX, -20 * inputX));

        float sway = swayZ * accuracy;
        Quaternion hip = Rotations.Euler(-10 * kick.Y - lag.Y, inputX + lag.X + 5 * sway, -10 * inputX + 30 * sway);
        // Aiming gets this far only with a machine gun carried upright, which is then rolled 15
        // degrees from the hip pose.
        return (new Vector3(0.25f - 0.1f * sway, bob - 0.1f, 0.6f - 0.05f * kick.Z), aiming ? hip * Rotations.Euler(0, 0, 15) : hip);
    }
}
