/*
 * Turns mouse, touch and tilt input into the view. Look adds the input to _lookDir, wears down
 * recoilSpring and keeps both in range. Movement calls it before reading the keys and ends with
 * TurnToLook, which eases the soldier or his vehicle, and then the cameras, towards _lookDir less
 * the recoil.
 */
namespace Vornhald.Game;

public sealed partial class PlayerControl
{
    /// <summary>The owner's pitch (x) and yaw (y) in degrees.</summary>
    public Vector2 _lookDir;

    /// <summary>How fast the view turns right and down, for the weapon's sway and the motion blur.</summary>
    public float mouseX, mouseY;

    private float LookSensitivity => aiming ? adsSensitivity : camSensitivity;

    private void Look()
    {
        float sensitivity = LookSensitivity;
        // Only a magnification above 2 slows the view: at 4 the sensitivity is halved.
        if (aiming && playerWeapon is { } weapon)
            sensitivity /= MathF.Max(1, weapon.magnification * 0.5f);

        if (Device.IsPhone)
            LookByTouch(sensitivity);
        else
            LookByMouse(sensitivity);

        (float highest, float lowest) = crouch switch
        {
            Stances.Prone => (HoldsMachineGun ? -10 : -30, 10),
            Stances.Crouching => (-60, 60),
            _ => (-90, 60),
        };
        // Negative pitch looks up, so the highest view is the smaller number.
        _lookDir.X = Math.Clamp(_lookDir.X, highest, lowest);
        _lookDir.Y = _lookDir.Y > 360 ? 0 : _lookDir.Y < 0 ? 360 : _lookDir.Y;
        recoilSpring.X = Math.Clamp(recoilSpring.X, 0, 90);
        mouseX = Math.Clamp(mouseX, -3, 3);
        mouseY = Math.Clamp(mouseY, -3, 3);
    }

    private void LookByMouse(float sensitivity)
    {
        Vector2 axes = Input.IsPointerCaptured ? Input.MouseAxes : Vector2.Zero;
        _lookDir += new Vector2(-axes.Y, axes.X) * (sensitivity * 4);
        // Vertical mouse movement either way works off recoil, and the clamp in Look stops it at
        // 0.
        recoilSpring.X -= MathF.Abs(axes.Y);
        (mouseX, mouseY) = (axes.X, -axes.Y);
    }

    private void LookByTouch(float sensitivity)
    {
        Vector2 tilt = -Input.RotationRate.XY * (aiming ? gyroAdsSensitivity : gyroLookSensitivity);
        for (int i = 0; i < Input.Touches.Count; i++)
        {
            // The left half of the screen belongs to the joystick.
            Touch touch = Input.Touches[i];
            if (touch.Position.X <= Display.Width / 2)
                continue;

            _lookDir += new Vector2(-touch.Delta.Y, touch.Delta.X) * (sensitivity * 0.5f);
            recoilSpring.X -= MathF.Abs(touch.Delta.Y) + MathF.Abs(tilt.Y);
            mouseX = Blend.Lerp(mouseX, touch.Delta.X, 10 * Clock.FixedStep);
            mouseY = Blend.Lerp(mouseY, -touch.Delta.Y, 10 * Clock.FixedStep);
        }

        // Added once, outside the loop, so tilting turns the view with no finger on the screen and
        // is not added again for each touch.
        _lookDir += tilt;
        mouseX = Blend.Lerp(mouseX, 2 * tilt.Y, 30 * Clock.FixedStep);
        mouseY = Blend.Lerp(mouseY, 2 * tilt.X, 30 * Clock.FixedStep);
    }

    private void TurnToLook()
    {
        const float factor = 30 * Clock.FixedStep;
        // The recoil is subtracted only here, so _lookDir keeps the player's own aim and the view
        // comes back as the spring shrinks.
        Vector2 look = _lookDir - recoilSpring;
        if (Node.Parent is { } vehicle)
        {
            vehicle.Rotation = Blend.Lerp(vehicle.Rotation, Rotations.Euler(look.X, look.Y, 0), factor);
            // The vehicle has taken the pitch, and the camera below would add it again.
            look.X = 0;
        }
        else
        {
            Node.Rotation = Blend.Lerp(Node.Rotation, Rotations.Euler(0, look.Y, 0), factor);
        }

        playerCam.LocalRotation = Blend.Lerp(playerCam.LocalRotation, Rotations.Euler(look.X, 0, 0), factor);
        weaponCam.LocalRotation = playerCam.LocalRotation;
    }
}
