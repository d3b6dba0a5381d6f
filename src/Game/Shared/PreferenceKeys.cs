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

/// <summary>
/// What a setting is while its key is absent: the menu's control starts at it, and whatever else reads the key falls
/// back on it. Sliders are in the menu's units, so the soldier takes hundredths of the sensitivities.
/// </summary>
public static class PreferenceDefaults
{
    // Sound, in percent.
    public const float GameVolume = 100;
    public const float MusicVolume = 100;

    // Controls, in percent.
    public const float LookSensitivity = 50;
    public const float ADSSensitivity = 25;
    public const float GyroLookSensitivity = 0;
    public const float GyroADSSensitivity = 0;
    public const bool AutoSprint = true;
    public const bool StaticJoystick = false;
    public const bool ManualBolt = true;

    // Picture.
    public const float FOVSlider = 50;
    public const bool Headbob = true;
    public const int GraphicsSlider = 1;

    /// <summary>The native resolution.</summary>
    public const int ResSlider = 5;

    /// <summary>60 frames a second.</summary>
    public const int FrameRate = 4;

    public const bool RealTimeShadows = true;
    public const bool BakeShadows = false;
    public const bool LensAberration = false;
    public const bool MotionBlur = false;

    // HUD; opacities are shares.
    public const bool Crosshair = true;
    public const float HUDOpacity = 1;
    public const float HUDCtrlOpacity = 1;

    // The next match hosted here. Options are stored as 0 or 1.
    public const int MatchType = 0;
    public const int TimeLimit = 15;
    public const int MaxScore = 200;
    public const int MaxNpc = 32;
    public const int NPCDifficulty = 1;
    public const int MapDestruction = 1;
    public const int FriendlyFire = 0;
}
