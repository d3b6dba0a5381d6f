/*
 * Loads the stored preferences over the defaults that the fields start with. ReadSettings hands a
 * field's present value over as the fallback, so a missing entry leaves it as it was. StartAsOwner
 * calls it ahead of EquipLoadout, whose choice of weapons depends on the class read here.
 */
namespace Vornhald.Game;

// The player's own choices, read once when the owner's copy starts.
public sealed partial class PlayerControl
{
    public float camSensitivity = PreferenceDefaults.LookSensitivity / 100;
    public float adsSensitivity = PreferenceDefaults.ADSSensitivity / 100;
    private float gyroLookSensitivity = PreferenceDefaults.GyroLookSensitivity / 100;
    private float gyroAdsSensitivity = PreferenceDefaults.GyroADSSensitivity / 100;
    public float camFov = PreferenceDefaults.FOVSlider;
    public float hudControlsOpacity = PreferenceDefaults.HUDCtrlOpacity;
    public bool autoSprint = PreferenceDefaults.AutoSprint;
    public bool headBob = PreferenceDefaults.Headbob;
    public bool showCrosshair = PreferenceDefaults.Crosshair;

    /// <summary>While aiming, the bolt waits for the next pull of the trigger.</summary>
    public bool manualBoltAction = PreferenceDefaults.ManualBolt;

    private void ReadSettings()
    {
        camSensitivity = Share(PreferenceKeys.LookSensitivity, camSensitivity);
        adsSensitivity = Share(PreferenceKeys.ADSSensitivity, adsSensitivity);
        if (Device.HasGyroscope)
        {
            gyroLookSensitivity = Share(PreferenceKeys.GyroLookSensitivity, gyroLookSensitivity);
            gyroAdsSensitivity = Share(PreferenceKeys.GyroADSSensitivity, gyroAdsSensitivity);
        }

        // Decided once both gyro values are in: one above zero is enough to switch the sensor on,
        // and two zeros leave it off.
        Input.GyroscopeEnabled = gyroLookSensitivity > 0 || gyroAdsSensitivity > 0;

        camFov = Preferences.GetFloat(PreferenceKeys.FOVSlider, camFov);
        weaponCam.Get<Camera>().FieldOfView = camFov;
        autoSprint = Preferences.GetToggle(PreferenceKeys.AutoSprint, autoSprint);
        headBob = Preferences.GetToggle(PreferenceKeys.Headbob, headBob);
        showCrosshair = Preferences.GetToggle(PreferenceKeys.Crosshair, showCrosshair);
        manualBoltAction = Preferences.GetToggle(PreferenceKeys.ManualBolt, manualBoltAction);
        hudOpacity = Preferences.GetFloat(PreferenceKeys.HUDOpacity, hudOpacity);
        hudControlsOpacity = Preferences.GetFloat(PreferenceKeys.HUDCtrlOpacity, hudControlsOpacity);

        // On the host this copy is also the server's, so it never hears the cleaned name that the others get.
        _playerID = PlayerTableLine.CleanName(Preferences.GetString(PreferenceKeys.Username, _playerID));
        // The var pattern matches whatever comes back, null included, and only names it; IsKnown
        // does the sorting, so an unknown class leaves myClass alone.
        if (Preferences.GetString(PreferenceKeys.MyClass) is var stored && Classes.IsKnown(stored))
            myClass = stored;

        // The fallback goes up to the stored scale and the result comes back down: a field at 0.5
        // offers 50, and a stored 80 returns 0.8.
        float Share(string key, float fallback) => Preferences.GetFloat(key, fallback * 100) / 100;
    }
}
