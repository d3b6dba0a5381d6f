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
        Assert.Equal((true, weather.weatherSoundClips[2], 0.75f), (weather._rain.IsPlaying, weather.weatherSound.Clip, weather.weatherSound.Volume));

        host.Match.weatherCondition = WeatherCondition.afternoonOvercast;
        host.Peer.Step();
        Assert.Equal((false, weather.weatherSoundClips[1], 1f), (weather._rain.IsPlaying, weather.weatherSound.Clip, weather.weatherSound.Volume));
        Assert.Equal((weather.weatherSoundClips[0], 0.5f), (weather.roomToneSound.Clip, weather.roomToneSound.Volume));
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
        Assert.Equal((Ground(wanted), shown), (match.terrainMeshFilter.Material, match.terrainCondition));
        host.Peer.Step();
        Assert.Same(Ground(shown), match.terrainMeshFilter.Material);
        Assert.Equal(wanted == TerrainCondition.heavySnowCondition ? 1 : 0, host.Runtime.Graphics.Globals.GetFloat(ShaderGlobals.SnowAmount));

        Material Ground(TerrainCondition condition) => condition switch
        {
            TerrainCondition.rainCondition => match.weather.terrainMaterialRain,
            TerrainCondition.snowCondition => match.weather.terrainMaterialSnow,
            TerrainCondition.heavySnowCondition => match.weather.terrainMaterialHeavySnow,
            _ => match.weather.terrainMaterial,
        };
    }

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

        peer.Run(10);
        Assert.InRange(layer.TextureOffset.X, 0.98f, 1.001f);
        peer.Run(0.2f);
        Assert.InRange(layer.TextureOffset.X, 0, 0.05f);
        Assert.Equal(0, layer.TextureOffset.Y);
    }
}
