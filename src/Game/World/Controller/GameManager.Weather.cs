namespace Vornhald.Game;

public sealed partial class GameManager
{
    // Map files hold these by name.
    public enum WeatherCondition
    {
        morningPartlyCloudy,
        sunrisePartlyCloudy,
        afternoonOvercast,
        afternoonRain,
        afternoonSnow,
    }

    public enum TerrainCondition
    {
        clearCondition,
        rainCondition,
        snowCondition,
        heavySnowCondition,
    }

    public Weather weather = null!;
    public Meadow meadow = null!;
    public WeatherCondition weatherCondition;
    public TerrainCondition terrainCondition;

    /// <summary>The graphics level, 0..3.</summary>
    public int graphicsAmount = PreferenceDefaults.GraphicsSlider;

    /// <summary>The weather's own light and haze, to return to after a dive.</summary>
    private Color mainLightColor, sceneFogColor;

    /// <summary>The fog's density, which the match loop eases the scene's towards.</summary>
    public float sceneFog;

    private float skyFog = 0.1f;

    private void SetupGraphics()
    {
        graphicsAmount = Preferences.GetInt(PreferenceKeys.GraphicsSlider, graphicsAmount);
        // Without a stored choice the scene's own blur stays.
        string blur = PreferenceKeys.MotionBlur;
        if (Preferences.Has(blur) && !Preferences.GetToggle(blur, PreferenceDefaults.MotionBlur))
            blurDir = NoMotionBlur;
    }

    private void RememberAtmosphere() =>
        (mainLightColor, sceneFog, sceneFogColor) = (weather.mainLight.Color, Scene.Atmosphere.FogDensity, Scene.Atmosphere.FogColor);

    private void UpdateWeather()
    {
        weather.ShowGround(terrainCondition, terrainMeshFilter);

        // The lowest graphics level does without wet ground and deep snow, from the next frame on.
        terrainCondition = terrainCondition switch
        {
            TerrainCondition.rainCondition when graphicsAmount < 1 => TerrainCondition.clearCondition,
            TerrainCondition.heavySnowCondition when graphicsAmount < 1 => TerrainCondition.snowCondition,
            _ => terrainCondition,
        };

        if (weather.ShowSky(weatherCondition, activeCamera.Node) is { } preset)
            (mainLightColor, sceneFog, sceneFogColor, skyFog) = (preset.SunColor, preset.FogDensity, preset.FogColor, preset.SkyFog);
    }

    private void GetGrass(TerrainGrid grid, Texture colorMap)
    {
        if (!Device.IsDedicatedServer)
            meadow.GetGrass(grid, terrainMeshFilter.Node, colorMap);
    }

    private void UpdateGrass()
    {
        if (!Device.IsDedicatedServer && terrainCondition != TerrainCondition.heavySnowCondition)
            meadow.UpdateGrass(activeCamera.Node);
    }
}
