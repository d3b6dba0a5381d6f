/*
 * Holds five fixed weathers as shared instances, from which Of picks one by condition.
 * Weather.ShowSky applies the picked preset to the scene and returns it, and GameManager then
 * keeps its sun colour and fog values. The properties are init-only, so a shared preset stays as
 * it was built. Variants are made using "with", which copies whatever it does not name.
 */
using static Vornhald.Game.GameManager.WeatherCondition;

namespace Vornhald.Game;

/// <summary>The look and sound of one kind of weather.</summary>
public sealed record WeatherPreset
{
    private static readonly WeatherPreset Morning = new()
    {
        Sky = "Editor_Skys/morning_partly_cloudy",
        SkyRotation = 315,
        SunAngles = new(35, 77, 0),
        SunIntensity = 1.5f,
        SunColor = new(1, 1, 0.9f),
        Ambient = new(0.63f, 0.66f, 0.74f),
        FogColor = new(0.6f, 0.62f, 0.67f),
        WindStrength = 1,
        RoomTone = (0, 1),
    };

    private static readonly WeatherPreset Sunrise = new()
    {
        Sky = "Editor_Skys/sunrise_partly_cloudy",
        SkyRotation = 316,
        SunAngles = new(15, 80, 0),
        SunIntensity = 2,
        SunColor = new(1, 0.7f, 0.4f),
        Ambient = new(0.65f, 0.66f, 0.7f),
        FogColor = new(0.64f, 0.58f, 0.52f),
        WindStrength = 0.5f,
        FlagWind = (new(2.5f, 2.5f, -2.5f), new(2.5f, 2.5f, -2.5f)),
        RoomTone = (0, 0.5f),
    };

    private static readonly WeatherPreset Overcast = new()
    {
        Sky = "Editor_Skys/afternoon_overcast",
        SkyRotation = 100,
        SunAngles = new(150, 80, 0),
        SunIntensity = 0.8f,
        SunColor = Color.White,
        Ambient = new(0.55f, 0.57f, 0.62f),
        FogColor = new(0.33f, 0.34f, 0.35f),
        WindStrength = 1.5f,
        FlagWind = (new(15, 8, -15), new(10, 8, -15)),
        RoomTone = (0, 0.5f),
        Sound = (1, 1),
    };

    /// <summary>
    /// Static fields initialise from top to bottom, so Overcast has to stand above this one;
    /// otherwise it would still be null and the copy would throw. The sky picture, its rotation,
    /// the sun's angles and its white colour carry over.
    /// </summary>
    private static readonly WeatherPreset Rain = Overcast with
    {
        SunIntensity = 0.5f,
        Ambient = new(0.52f, 0.54f, 0.62f),
        FogColor = new(0.5f, 0.5f, 0.6f),
        FogDensity = 0.005f,
        SkyFog = 0.85f,
        SkyExposure = 0.25f,
        WindStrength = 3,
        FlagWind = (new(30, 15, -30), new(20, 15, -30)),
        RoomTone = (1, 1),
        Sound = (2, 0.75f),
    };

    /// <summary>
    /// Keeps Overcast's room tone and its clip 1 on top, since neither is named here. Morning must
    /// also stand above, for its flag wind, which is the default (5, 5, -5).
    /// </summary>
    private static readonly WeatherPreset Snow = Overcast with
    {
        SunIntensity = 0.5f,
        Ambient = new(0.67f, 0.68f, 0.75f),
        FogColor = new(0.68f, 0.68f, 0.76f),
        FogDensity = 0.005f,
        SkyFog = 0.9f,
        SkyExposure = 1,
        WindStrength = 0.5f,
        FlagWind = Morning.FlagWind,
    };

    /// <summary>The resource name of the sky's picture.</summary>
    public required string Sky { get; init; }

    public required float SkyRotation { get; init; }

    /// <summary>
    /// Zero unless set, as in Morning, Sunrise and Overcast; Light writes it to the sky material
    /// all the same.
    /// </summary>
    public float SkyExposure { get; init; }

    public float SkyFog { get; init; } = 0.1f;

    public required Vector3 SunAngles { get; init; }

    public required float SunIntensity { get; init; }

    public required Color SunColor { get; init; }

    public required Color Ambient { get; init; }

    public required Color FogColor { get; init; }

    /// <summary>
    /// Light does not write this; GameManager takes it from the returned preset into sceneFog.
    /// </summary>
    public float FogDensity { get; init; } = 0.002f;

    public required float WindStrength { get; init; }

    public (Vector3 Steady, Vector3 Gusts) FlagWind { get; init; } = (new(5, 5, -5), new(5, 5, -5));

    /// <summary>Which of the three ambience clips plays underneath, and which, if any, on top.</summary>
    public required (int Clip, float Volume) RoomTone { get; init; }

    public (int Clip, float Volume)? Sound { get; init; }

    /// <summary>
    /// Morning also answers for a value outside the enum, so the result is never null.
    /// </summary>
    public static WeatherPreset Of(GameManager.WeatherCondition condition) => condition switch
    {
        sunrisePartlyCloudy => Sunrise,
        afternoonOvercast => Overcast,
        afternoonRain => Rain,
        afternoonSnow => Snow,
        _ => Morning,
    };
}
