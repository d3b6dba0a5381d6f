/*
 * Ties the controls of the settings page to the preferences. Both Bind overloads show the stored
 * value, or else the one the control already has, and then store each change. BindVolume and
 * BindOpacity also pass the value on to the mixer or to a HUD group. RestoreSettings and
 * RestoreOpacities should run once, since another call would add every handler a second time. The
 * user name has no handler here and is stored only through ApplyUserName.
 */
namespace Vornhald.Game;

// Each control is restored before it is listened to, so that showing a setting never stores it. A control starts at its
// setting's default.
public sealed partial class MenuControl
{
    public TextField userNameInput = null!;
    public Slider gameSlider = null!, musicSlider = null!;
    public Slider gyroLookSlider = null!, gyroAimSlider = null!, lookSlider = null!, aimSlider = null!, fovSlider = null!;
    public Toggle autoSprintToggle = null!, headBobToggle = null!, staticJoystickToggle = null!;
    public Toggle manualBoltActionToggle = null!, crossHairToggle = null!;
    public Slider hudOpacity = null!, hudControlsOpacity = null!;

    /// <summary>A sample of the HUD, and the touch controls of the layout page.</summary>
    public UiGroup menuHudCanvas = null!, playerHudCanvas = null!;

    public void ApplyUserName()
    {
        if (userNameInput.Text.Length == 0)
        {
            Preferences.Delete(PreferenceKeys.Username);
            Log.Info("[menu] username removed.");
            return;
        }

        // The field is cleaned as well, so that the player sees the name exactly as it is stored.
        userNameInput.Text = userNameInput.Text.Replace("/", "");
        Preferences.Set(PreferenceKeys.Username, userNameInput.Text);
        Log.Info($"[menu] username: {userNameInput.Text} saved.");
    }

    private void RestoreUserName()
    {
        userNameInput.Text = Preferences.GetString(PreferenceKeys.Username).Replace("/", "");
        // A stored name made only of slashes ends up empty here, and its key is removed.
        if (userNameInput.Text.Length == 0)
            Preferences.Delete(PreferenceKeys.Username);
    }

    private void RestoreSettings()
    {
        BindVolume(gameSlider, PreferenceKeys.GameVolume, MixerParameters.GameVolume);
        BindVolume(musicSlider, PreferenceKeys.MusicVolume, MixerParameters.MusicVolume);

        // Without a gyroscope these sliders are disabled, yet they are still bound and show their
        // stored values.
        gyroLookSlider.Interactable = gyroAimSlider.Interactable = Device.HasGyroscope;
        Bind(gyroLookSlider, PreferenceKeys.GyroLookSensitivity);
        Bind(gyroAimSlider, PreferenceKeys.GyroADSSensitivity);
        Bind(lookSlider, PreferenceKeys.LookSensitivity);
        Bind(aimSlider, PreferenceKeys.ADSSensitivity);
        // These two handlers keep the look sensitivity at or above the aim sensitivity. With aim
        // at 30, dragging look to 20 puts it back to 30. They are added after both values are
        // restored, so that neither is clamped against a default.
        lookSlider.Changed += look => lookSlider.Value = MathF.Max(look, aimSlider.Value);
        aimSlider.Changed += aim => aimSlider.Value = MathF.Min(aim, lookSlider.Value);
        Bind(fovSlider, PreferenceKeys.FOVSlider);

        Bind(autoSprintToggle, PreferenceKeys.AutoSprint);
        Bind(headBobToggle, PreferenceKeys.Headbob);
        Bind(staticJoystickToggle, PreferenceKeys.StaticJoystick);
        Bind(manualBoltActionToggle, PreferenceKeys.ManualBolt);
        Bind(crossHairToggle, PreferenceKeys.Crosshair);
    }

    private void RestoreOpacities()
    {
        // The fallback is passed in because the opacity is read into the group, not taken from
        // where the slider stands.
        BindOpacity(hudOpacity, menuHudCanvas, PreferenceKeys.HUDOpacity, PreferenceDefaults.HUDOpacity);
        BindOpacity(hudControlsOpacity, playerHudCanvas, PreferenceKeys.HUDCtrlOpacity, PreferenceDefaults.HUDCtrlOpacity);
    }

    private void Bind(Toggle toggle, string key)
    {
        toggle.IsOn = Preferences.GetToggle(key, toggle.IsOn);
        toggle.Changed += on => Preferences.SetToggle(key, on);
    }

    private void Bind(Slider slider, string key)
    {
        slider.Value = Preferences.GetFloat(key, slider.Value);
        slider.Changed += value => Preferences.Set(key, value);
    }

    // Without a stored volume the mixer keeps whatever it has.
    private void BindVolume(Slider slider, string key, string parameter)
    {
        Bind(slider, key);
        // Mix turns 100 into 0, 50 into about -13.9 and 1 into about -92.1. Lower volumes count as
        // 1, which keeps zero out of the logarithm.
        slider.Changed += Mix;
        if (Preferences.Has(key))
            Mix(slider.Value);

        // The natural logarithm makes the slider's lower half far quieter than true decibels would.
        void Mix(float volume) => gamelib.mixer.Set(parameter, 20 * MathF.Log(Math.Clamp(volume, 1, 100) / 100));
    }

    private void BindOpacity(Slider slider, UiGroup group, string key, float fallback)
    {
        group.Alpha = Preferences.GetFloat(key, fallback);
        // The store and the group use 0 to 1 and the slider uses percent, so a stored 0.8 shows as
        // 80.
        slider.Value = group.Alpha * 100;
        slider.Changed += percent => Preferences.Set(key, group.Alpha = percent / 100);
    }
}
