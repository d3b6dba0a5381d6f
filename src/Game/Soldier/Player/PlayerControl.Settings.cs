namespace Vornhald.Game;

// The player's own choices, read once when the owner's copy starts.
public sealed partial class PlayerControl
{
    public float camSensitivity = 0.5f;
    public float adsSensitivity = 0.25f;
    private float gyroLookSensitivity;
    private float gyroAdsSensitivity;
    public float camFov = 50;
    public float hudControlsOpacity = 1;
    public bool autoSprint = true;
    public bool headBob = true;
    public bool showCrosshair = true;

    /// <summary>While aiming, the bolt waits for the next pull of the trigger.</summary>
    public bool manualBoltAction = true;

    private void ReadSettings()
    {
        camSensitivity = Share(PreferenceKeys.LookSensitivity, camSensitivity);
        adsSensitivity = Share(PreferenceKeys.ADSSensitivity, adsSensitivity);
        if (Device.HasGyroscope)
        {
            gyroLookSensitivity = Share(PreferenceKeys.GyroLookSensitivity, 0);
            gyroAdsSensitivity = Share(PreferenceKeys.GyroADSSensitivity, 0);
        }

        Input.GyroscopeEnabled = gyroLookSensitivity > 0 || gyroAdsSensitivity > 0;

        camFov = Preferences.GetFloat(PreferenceKeys.FOVSlider, camFov);
        weaponCam.Get<Camera>().FieldOfView = camFov;
        autoSprint = Preferences.GetToggle(PreferenceKeys.AutoSprint, autoSprint);
        headBob = Preferences.GetToggle(PreferenceKeys.Headbob, headBob);
        showCrosshair = Preferences.GetToggle(PreferenceKeys.Crosshair, showCrosshair);
        manualBoltAction = Preferences.GetToggle(PreferenceKeys.ManualBolt, manualBoltAction);
        hudOpacity = Preferences.GetFloat(PreferenceKeys.HUDOpacity, 1);
        hudControlsOpacity = Preferences.GetFloat(PreferenceKeys.HUDCtrlOpacity, 1);

        // On the host this copy is also the server's, so it never hears the cleaned name that the others get.
        _playerID = PlayerTableLine.CleanName(Preferences.GetString(PreferenceKeys.Username, _playerID));
        if (Preferences.GetString(PreferenceKeys.MyClass) is var stored && Classes.IsKnown(stored))
            myClass = stored;

        float Share(string key, float fallback) => Preferences.GetFloat(key, fallback * 100) / 100;
    }
}
