namespace Vornhald.Game;

/// <summary>The stored numbers that could make a match unplayable, and the values with which they cannot.</summary>
public static class PreferenceLimits
{
    /// <summary>Twice what the menu offers.</summary>
    public const int MostSoldiers = 256;

    private static readonly (string Key, float Least, float Most)[] Settings =
    [
        (PreferenceKeys.FOVSlider, 10, 150),
        (PreferenceKeys.LookSensitivity, 0, 1000),
        (PreferenceKeys.ADSSensitivity, 0, 1000),
        (PreferenceKeys.GyroLookSensitivity, 0, 1000),
        (PreferenceKeys.GyroADSSensitivity, 0, 1000),
        (PreferenceKeys.HUDOpacity, 0, 1),
        (PreferenceKeys.HUDCtrlOpacity, 0, 1),
        (PreferenceKeys.GraphicsSlider, 0, 3),
    ];

    /// <summary>Forgets each value that is out of its range, so that every reader falls back on its default.</summary>
    /// <param name="mostSoldiers">A dedicated server's operator may ask for more than the menu offers.</param>
    public static void Enforce(Preferences preferences, Log log, int mostSoldiers = MostSoldiers)
    {
        foreach ((string key, float least, float most) in Settings.Append((PreferenceKeys.MaxNpc, 0, mostSoldiers)))
        {
            float value = preferences.GetFloat(key, preferences.GetInt(key, (int)least));
            if (value >= least && value <= most)
                continue;
            preferences.Delete(key);
            log.Warning($"[Preferences] dropped {key}: {value.ToText()} is not from {least.ToText()} to {most.ToText()}.");
        }
    }
}
