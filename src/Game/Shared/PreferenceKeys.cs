namespace Vornhald.Game;

/// <summary>Every key of the preference store, but for the loadouts, which are stored under their class names.</summary>
public static class PreferenceKeys
{
    // The player.
    public const string AcceptTerms = "AcceptTerms";
    public const string IpAddress = "IpAddress";
    public const string Username = "Username";
    public const string MyClass = "MyClass";
    public const string MyXP = "MyXP";
    public const string Character = "Character";

    // Sound.
    public const string GameVolume = "GameVolume";
    public const string MusicVolume = "MusicVolume";

    // Controls.
    public const string GyroLookSensitivity = "GyroLookSensitivity";
    public const string GyroADSSensitivity = "GyroADSSensitivity";
    public const string LookSensitivity = "LookSensitivity";
    public const string ADSSensitivity = "ADSSensitivity";
    public const string AutoSprint = "AutoSprint";
    public const string StaticJoystick = "StaticJoystick";
    public const string ManualBolt = "ManualBolt";

    // Picture.
    public const string FOVSlider = "FOVSlider";
    public const string Headbob = "Headbob";
    public const string GraphicsSlider = "GraphicsSlider";
    public const string DeviceResW = "DeviceResW";
    public const string DeviceResH = "DeviceResH";
    public const string ResSlider = "ResSlider";
    public const string FrameRate = "FrameRate";
    public const string RealTimeShadows = "RealTimeShadows";
    public const string BakeShadows = "BakeShadows";
    public const string LensAberration = "LensAberration";
    public const string MotionBlur = "MotionBlur";

    // HUD.
    public const string Crosshair = "Crosshair";
    public const string HUDOpacity = "HUDOpacity";
    public const string HUDCtrlOpacity = "HUDCtrlOpacity";
    public const string CustomHUDData = "CustomHUDData";
    public const string MapScale = "MapScale";

    // The next match hosted here.
    public const string MatchMap = "MatchMap";
    public const string MatchType = "MatchType";
    public const string TimeLimit = "TimeLimit";
    public const string MaxScore = "MaxScore";
    public const string MaxNpc = "MaxNpc";
    public const string NPCDifficulty = "NPCDifficulty";
    public const string MapDestruction = "MapDestruction";
    public const string FriendlyFire = "FriendlyFire";
    public const string Votekick = "Votekick";
    public const string MaxPing = "MaxPing";
    public const string TrSyncRate = "TrSyncRate";
    public const string WaitTime = "WaitTime";
    public const string Region = "Region";

    // What the last match left for the menu.
    public const string ErrorTitle = "ErrorTitle";
    public const string ErrorReason = "ErrorReason";
    public const string ImHakar = "ImHakar";
    public const string PlayedLongEnough = "PlayedLongEnough";

    extension(Preferences preferences)
    {
        /// <summary>Settings toggles are stored as text, and only "true" is on.</summary>
        public bool GetToggle(string key, bool fallback) => preferences.Has(key) ? preferences.GetString(key) == "true" : fallback;

        public void SetToggle(string key, bool on) => preferences.Set(key, on ? "true" : "false");

        /// <summary>Match options are stored as numbers, and only 1 is on.</summary>
        public bool GetOption(string key, bool fallback) => preferences.GetInt(key, fallback ? 1 : 0) == 1;

        /// <summary>Leaves a message for the menu to show when the player is back in it.</summary>
        public void SetError(string title, string reason)
        {
            preferences.Set(ErrorTitle, title);
            preferences.Set(ErrorReason, reason);
        }
    }
}
