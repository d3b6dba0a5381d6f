namespace Vornhald.Content;

/// <summary>The ground, sky, sea, weather and grass under which both the match and the editor are played.</summary>
public sealed class Outdoors
{
    private static readonly Vector2 Breeze = new(0.0022f, 0.0009f);
    private static readonly Texture Unpainted = new(1, 1);

    /// <summary>The ground is all sand until a colour map is set as <see cref="ShaderGlobals.TerrainMask"/>.</summary>
    public Outdoors(Scene scene, Mesh ground, Meadow.Style grass)
    {
        ResetGlobals(scene.Runtime.Graphics.Globals);
        Material sky = Skies.Material();
        (scene.Atmosphere.Sky, scene.Atmosphere.FogDensity, scene.Atmosphere.FogTop) = (sky, 0.002f, 60);

        Terrain = new GridRenderer(ground, GroundMaterials.Clear);
        Collider = new HeightFieldCollider();
        var survey = new GroundSurvey { terrain = Terrain };
        scene.Add(new SceneObject("Terrain") { Tag = Tags.Terrain, Components = [Terrain, Collider, survey] });
        Sea = scene.Add(Ocean.Build());

        SceneObject air = scene.Add(new SceneObject("Weather"));
        Weather = air.Add(WeatherUnder(sky, air));
        air.Add(new Clouds { cloud = sky, cloudShadows = air.Add(new SceneObject("Cloud shadows")), cloudSpeed = Breeze });
        Meadow = air.Add(new Meadow
        {
            grassMesh = Tufts.Clump,
            grassMaterial = Tufts.Grass,
            flowerMaterial = Tufts.Flowers,
            style = grass,
        });
    }

    /// <summary>On the object "Terrain", with <see cref="Collider"/>.</summary>
    public GridRenderer Terrain { get; }

    public HeightFieldCollider Collider { get; }

    public SceneObject Sea { get; }

    public Weather Weather { get; }

    public Meadow Meadow { get; }

    // They outlive the scene, and the last map's must not show on this one.
    private static void ResetGlobals(ShaderValues globals)
    {
        globals.Set(ShaderGlobals.TerrainMask, Unpainted);
        globals.Set(ShaderGlobals.ShadowMap, Texture.White);
        globals.Set(ShaderGlobals.ShadowMapSize, 0);
        globals.Set(ShaderGlobals.CloudCoverage, NewMap.CloudCoverage);
        globals.Set(ShaderGlobals.CloudSoftness, NewMap.CloudSoftness);
    }

    private static Weather WeatherUnder(Material sky, SceneObject air) => new()
    {
        terrainMaterial = GroundMaterials.Clear,
        terrainMaterialRain = GroundMaterials.Wet,
        terrainMaterialSnow = GroundMaterials.Snowy,
        terrainMaterialHeavySnow = GroundMaterials.DeepSnow(),
        skyMat = sky,
        mainLight = air.Add(new SceneObject("Sun")).Add(new Light()),
        _rain = Precipitation.Rain(air),
        _snow = Precipitation.Snow(air),
        roomToneSound = air.Add(new SoundSource { Loop = true }),
        weatherSound = air.Add(new SoundSource { Loop = true }),
        weatherSoundClips = Sounds.Weather,
    };
}
