/*
 * Applies ground and weather conditions to materials, light, particles, sounds and shader globals.
 * ShowGround and ShowSky each compare the wanted condition with the last one applied, so a
 * repeated call changes neither material nor sky. On a change, ShowSky looks up the WeatherPreset,
 * puts it through Light and Play, and hands it back for the caller to take the fog density from.
 */
using static Vornhald.Game.GameManager;

namespace Vornhald.Game;

/// <summary>Puts a weather and a ground condition into effect, for the match and the editor. It acts only on a change.</summary>
public sealed class Weather : Component
{
    public const string SkyFog = "_fogAmount";

    public required Material terrainMaterial, terrainMaterialRain, terrainMaterialSnow, terrainMaterialHeavySnow;
    public required Material skyMat;
    public required Light mainLight;
    public required Particles _rain, _snow;
    public required SoundSource roomToneSound, weatherSound;
    /// <summary>
    /// Presets pick from this by index, 0 to 2, so it needs at least three clips and their order
    /// matters.
    /// </summary>
    public required IReadOnlyList<SoundClip> weatherSoundClips;

    // A scene that starts with these keeps its own look until they change.
    private WeatherCondition lastWeatherCondition = WeatherCondition.afternoonOvercast;
    private TerrainCondition lastTerrainCondition = TerrainCondition.rainCondition;

    public void ShowGround(TerrainCondition condition, Renderer terrain)
    {
        if (condition == lastTerrainCondition)
            return;

        lastTerrainCondition = condition;
        terrain.Material = condition switch
        {
            TerrainCondition.rainCondition => terrainMaterialRain,
            TerrainCondition.snowCondition => terrainMaterialSnow,
            TerrainCondition.heavySnowCondition => terrainMaterialHeavySnow,
            _ => terrainMaterial,
        };
        // Relies on the enum's order: clear 0 and rain 1 give 0, snow 2 and heavy snow 3 give 1. A
        // condition added after these would count as snow.
        Graphics.Globals.Set(ShaderGlobals.SnowAmount, condition >= TerrainCondition.snowCondition ? 1f : 0f);
    }

    /// <summary>Returns the preset if it has just been applied. The fog's density is left to the caller.</summary>
    public WeatherPreset? ShowSky(WeatherCondition condition, SceneObject camera)
    {
        // Comes before the early return, because the fall has to follow the camera even on calls
        // that change no weather.
        Precipitate(_rain, condition == WeatherCondition.afternoonRain, camera);
        Precipitate(_snow, condition == WeatherCondition.afternoonSnow, camera);
        if (condition == lastWeatherCondition)
            return null;

        lastWeatherCondition = condition;
        WeatherPreset preset = WeatherPreset.Of(condition);
        Light(preset);
        Play(roomToneSound, preset.RoomTone);
        Play(weatherSound, preset.Sound);
        return preset;
    }

    // Rain and snow fall only where the camera looks.
    private static void Precipitate(Particles fall, bool wanted, SceneObject camera)
    {
        if (wanted)
            fall.Node.Position = camera.Position + Vector3.Up * 10 + camera.Forward * 10;

        if (wanted && !fall.IsPlaying)
            fall.Play();
        else if (!wanted && fall.IsPlaying)
            fall.Stop();
    }

    private void Light(WeatherPreset preset)
    {
        // A picture that fails to load leaves the old one up, while rotation, exposure and light
        // still change.
        if (Resources.Load<Texture>(preset.Sky) is { } picture)
            skyMat.MainTexture = picture;
        skyMat.Set("_Rot", preset.SkyRotation);
        skyMat.Set("_Exposure", preset.SkyExposure);
        skyMat.Set(SkyFog, preset.SkyFog);

        (mainLight.Node.Euler, mainLight.Intensity, mainLight.Color) = (preset.SunAngles, preset.SunIntensity, preset.SunColor);
        (Scene.Atmosphere.Ambient, Scene.Atmosphere.FogColor) = (preset.Ambient, preset.FogColor);
        Graphics.Globals.Set(ShaderGlobals.WindPeriod, 0.1f);
        Graphics.Globals.Set(ShaderGlobals.WindStrength, preset.WindStrength);
    }

    private void Play(SoundSource source, (int Clip, float Volume)? sound)
    {
        // Stopping comes first so that a weather without a sound silences the one before: from
        // overcast to morning, weatherSound goes from clip 1 to nothing.
        source.Stop();
        if (sound is not var (clip, volume))
            return;
        (source.Clip, source.Volume) = (weatherSoundClips[clip], volume);
        source.Play();
    }
}
