namespace Vornhald.Content;

/// <summary>The ground, sky, sea, weather and grass under which both the match and the editor are played.</summary>
public sealed class Outdoors
{
    public Outdoors(Scene scene, Mesh ground, Meadow.Style grass)
    {
        var sky = new Material("Sky") { Color = new Color(0.6f, 0.7f, 0.85f) };
        var soil = new Material("Ground") { Color = Palette.Leaf };
        scene.Atmosphere.Sky = sky;
        scene.Atmosphere.FogDensity = 0.002f;

        Terrain = new GridRenderer(ground, soil);
        Collider = new HeightFieldCollider();
        scene.Add(new SceneObject("Terrain") { Tag = Tags.Terrain, Components = [Terrain, Collider] });
        Sea = scene.Add(new SceneObject("Sea"));

        SceneObject air = scene.Add(new SceneObject("Weather"));
        Weather = air.Add(new Weather
        {
            terrainMaterial = soil,
            terrainMaterialRain = soil,
            terrainMaterialSnow = soil,
            terrainMaterialHeavySnow = soil,
            skyMat = sky,
            mainLight = air.Add(new SceneObject("Sun")).Add(new Light()),
            _rain = air.Add(new SceneObject("Rain")).Add(new Particles(Materials.Unlit)),
            _snow = air.Add(new SceneObject("Snow")).Add(new Particles(Materials.Unlit)),
            roomToneSound = air.Add(new SoundSource { Loop = true }),
            weatherSound = air.Add(new SoundSource { Loop = true }),
            weatherSoundClips = Sounds.Weather,
        });
        Meadow = air.Add(new Meadow
        {
            grassMesh = new Mesh("Tuft", new Geometry()),
            grassMaterial = Materials.Foliage,
            flowerMaterial = Materials.Foliage,
            style = grass,
        });
    }

    /// <summary>On the object "Terrain", with <see cref="Collider"/>.</summary>
    public GridRenderer Terrain { get; }

    public HeightFieldCollider Collider { get; }

    public SceneObject Sea { get; }

    public Weather Weather { get; }

    public Meadow Meadow { get; }
}
