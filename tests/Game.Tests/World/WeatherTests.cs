/*
 * Sets weather, ground and graphics preferences, steps a frame, and reads back the sounds,
 * materials and shader globals that result. Some tests host a whole match, where GameManager
 * passes its conditions on to Weather; others call ShowSky and ShowGround on a bare outdoor scene.
 * Several of them pin the exact frame on which a change shows, so the number of steps matters.
 */
using static Vornhald.Game.GameManager;

namespace Vornhald.Game.Tests;

public sealed class WeatherTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void RainStopsAndItsSoundGivesWayToTheOvercastsOnTheFrameOfTheChange()
    {
        Player host = battle.Host();
        Weather weather = host.Match.weather;
        host.Match.weatherCondition = WeatherCondition.afternoonRain;
        host.Peer.Step();
        // Comparing tuples shows the rain, clip and volume together when one of them is wrong.
        Assert.Equal((true, weather.weatherSoundClips[2], 0.75f), (weather._rain.IsPlaying, weather.weatherSound.Clip, weather.weatherSound.Volume));

        host.Match.weatherCondition = WeatherCondition.afternoonOvercast;
        host.Peer.Step();
        Assert.Equal((false, weather.weatherSoundClips[1], 1f), (weather._rain.IsPlaying, weather.weatherSound.Clip, weather.weatherSound.Volume));
        Assert.Equal((weather.weatherSoundClips[0], 0.5f), (weather.roomToneSound.Clip, weather.roomToneSound.Volume));
    }

    [Fact]
    public void ASceneKeepsItsOwnLookUntilTheWeatherIsOtherThanOvercastOrTheGroundOtherThanWet()
    {
        using var peer = new Peer();
        var outdoors = new Outdoors(peer.Scene, new TerrainGrid(new Texture(250, 250)).Mesh, Meadow.Style.Match);
        peer.Step();
        Weather weather = outdoors.Weather;
        Texture ownSky = weather.skyMat.MainTexture;
        var camera = new SceneObject("Camera");

        // Overcast and wet ground stand for the look the scene was built with: ShowSky returns
        // null, the sky keeps its texture, and the ground gets the plain material instead of the
        // rain one.
        Assert.Null(weather.ShowSky(WeatherCondition.afternoonOvercast, camera));
        weather.ShowGround(TerrainCondition.rainCondition, outdoors.Terrain);
        Assert.Equal((ownSky, false), (weather.skyMat.MainTexture, weather.roomToneSound.IsPlaying));
        Assert.Same(weather.terrainMaterial, outdoors.Terrain.Material);

        Assert.NotNull(weather.ShowSky(WeatherCondition.afternoonRain, camera));
        weather.ShowGround(TerrainCondition.snowCondition, outdoors.Terrain);
        Assert.Same(weather.terrainMaterialSnow, outdoors.Terrain.Material);
    }

    [Fact]
    public void RainFallsTenMetresAboveAndAheadOfTheCameraUnderARoofToo()
    {
        using var peer = new Peer();
        var outdoors = new Outdoors(peer.Scene, new TerrainGrid(new Texture(250, 250)).Mesh, Meadow.Style.Match);
        // The roof lies between the camera at height 2 and the rain above it, and must not pull
        // the rain down.
        peer.Add(new BoxCollider { Size = new Vector3(10, 1, 10) }, new Vector3(0, 4, 0));
        peer.Step();
        var camera = new SceneObject("Camera") { Position = new Vector3(0, 2, 0), Euler = new Vector3(30, 90, 0) };

        outdoors.Weather.ShowSky(WeatherCondition.afternoonRain, camera);

        // Forward is used with its tilt: at 30 degrees, ten metres ahead also shifts the rain five
        // metres vertically.
        Near.Equal(camera.Position + new Vector3(0, 10, 0) + camera.Forward * 10, outdoors.Weather._rain.Node.Position);
        Assert.True(outdoors.Weather._rain.IsPlaying);
    }

    [Theory]
    [InlineData(TerrainCondition.rainCondition, TerrainCondition.clearCondition)]
    [InlineData(TerrainCondition.heavySnowCondition, TerrainCondition.snowCondition)]
    public void TheLowestGraphicsLevelShowsTheMapsGroundForOneFrameAndThenALighterOne(
        TerrainCondition wanted, TerrainCondition shown)
    {
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.GraphicsSlider, 0));
        GameManager match = host.Match;
        match.terrainCondition = wanted;

        host.Peer.Step();
        // Within one step the wanted ground is shown first and the condition lowered afterwards,
        // so the material lags a frame behind the condition.
        Assert.Equal((Ground(wanted), shown), (match.terrainMeshFilter.Material, match.terrainCondition));
        host.Peer.Step();
        Assert.Same(Ground(shown), match.terrainMeshFilter.Material);
        // Heavy snow is lowered to snow, not to clear ground, so the snow amount stays at 1.
        Assert.Equal(wanted == TerrainCondition.heavySnowCondition ? 1 : 0, host.Runtime.Graphics.Globals.GetFloat(ShaderGlobals.SnowAmount));

        Material Ground(TerrainCondition condition) => condition switch
        {
            TerrainCondition.rainCondition => match.weather.terrainMaterialRain,
            TerrainCondition.snowCondition => match.weather.terrainMaterialSnow,
            TerrainCondition.heavySnowCondition => match.weather.terrainMaterialHeavySnow,
            _ => match.weather.terrainMaterial,
        };
    }

    /// <summary>
    /// A blur direction of (1, 1) means no motion blur. A preference that was never stored leaves
    /// the blur on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("true", false)]
    [InlineData("false", true)]
    public void MotionBlurIsOffOnlyWhenStoredSo(string? stored, bool off)
    {
        Player host = battle.Host(peer =>
        {
            if (stored is not null)
                peer.Preferences.Set(PreferenceKeys.MotionBlur, stored);
        });
        Assert.Equal(off, host.Match.blurDir == Vector2.One);
    }

    [Fact]
    public void TheCloudLayerWrapsOnlyOnceItHasDriftedAWholeWidth()
    {
        using var peer = new Peer();
        var layer = new Material("Clouds");
        peer.Add(new Clouds { cloud = layer, cloudShadows = new SceneObject("Shadows"), cloudSpeed = new Vector2(0.1f, 0) });

        // Ten seconds at 0.1 a second come to 1 but for rounding, and the offset must not have
        // wrapped yet. The next 0.2 seconds carry it past 1 and back to near 0.
        peer.Run(10);
        Assert.InRange(layer.TextureOffset.X, 0.98f, 1.001f);
        peer.Run(0.2f);
        Assert.InRange(layer.TextureOffset.X, 0, 0.05f);
        Assert.Equal(0, layer.TextureOffset.Y);
    }
}
