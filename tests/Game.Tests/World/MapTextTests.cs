/*
 * Fixes the text form of a map. One test writes a MapDocument and reads its lines back through
 * MapText. Others feed in single lines, which either give an entry, are accepted without giving
 * one, or are skipped with a warning in the log. The last checks how MapObjectName splits an
 * object's name.
 */
namespace Vornhald.Game.Tests;

public class MapTextTests
{
    [Fact]
    public void ASavedMapHasItsFixedFormAndReadsBackTheSame()
    {
        // Terrain size, height, level and the cloud values are not set here, so the first five
        // expected lines pin their defaults.
        string text = new MapDocument
        {
            Weather = GameManager.WeatherCondition.afternoonRain,
            Ground = GameManager.TerrainCondition.heavySnowCondition,
            Flags = [new("A", new Vector3(12.5f, 3, -40.25f), Vector3.Zero)],
            Zones = [new("Red", new Vector3(10, 2.5f, -40), new Vector3(0, 90, 0), new Vector3(50, 1, 1))],
            Objects = [new("Tree_A_12", Vector3.Up, Vector3.Zero, Vector3.One)],
        }.ToText();

        Assert.Equal(
            """
            terrain size: 3.0
            terrain height: 30.0
            terrain level: -2.0
            cloud coverage: 0.80
            cloud softness: 0.50
            weather condition: afternoonRain
            terrain condition: heavySnowCondition
            Flag_A: 12.50, 3.00, -40.25:0.00, 0.00, 0.00
            SpawnPoint_Red: 10.00, 2.50, -40.00:0.00, 90.00, 0.00:50.00, 1.00, 1.00
            Tree_A_12: 0.00, 1.00, 0.00:0.00, 0.00, 0.00:1.00, 1.00, 1.00

            """,
            text);
        // Windows line endings must read the same as plain ones. Single below also demands one
        // entry from every line, so Lines may not return an empty last line, which would give
        // none.
        string[] lines = MapText.Lines(text.ReplaceLineEndings("\r\n"));
        Assert.Equal(text, MapText.Write(lines.Select((line, index) => MapText.ReadOrWarn(line, index, new Log()).Single())));
    }

    /// <summary>
    /// TryRead succeeds with no entries here, which sets these lines apart from bad ones. A space
    /// before the colon is enough to keep a setting from being recognized.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("weather condition : afternoonRain")]
    [InlineData("cloudbank_2: 0,0,0:0,0,0:1,1,1")]
    [InlineData("SpawnPointTruck_1: 0,0,0:0,0,0:1,1,1")]
    public void SomeLinesSayNothing(string line)
    {
        Assert.True(MapText.TryRead(line, out IReadOnlyList<MapEntry> entries));
        Assert.Empty(entries);
    }

    /// <summary>
    /// Zero and negative heights are accepted, though the same values are refused as a terrain
    /// size. Numbers come back in the fixed form, so "1,2,3" is written as "1.00, 2.00, 3.00".
    /// </summary>
    [Theory]
    [InlineData("terrain height: 0", "terrain height: 0.0")]
    [InlineData("terrain height: -20", "terrain height: -20.0")]
    [InlineData("Flag_TheLongestNameThatAnyFlagHasEverHad_AtAll: 1,2,3:0,0,0", "Flag_TheLongestNameThatAnyFlagHasEverHad_AtAll: 1.00, 2.00, 3.00:0.00, 0.00, 0.00")]
    public void AnyHeightAndAnyFlagNameIsTaken(string line, string read)
    {
        Assert.True(MapText.TryRead(line, out IReadOnlyList<MapEntry> entries));
        Assert.Equal(read, Assert.Single(entries).ToLine());
    }

    /// <summary>
    /// A flag needs two triples, a spawn point or an object three. Condition names must match in
    /// case, and a number does not stand in for one, although Enum.TryParse alone would accept "2".
    /// </summary>
    [Theory]
    [InlineData("terrain size: 0")]
    [InlineData("terrain size: -3")]
    [InlineData("terrain level: NaN")]
    [InlineData("cloud coverage")]
    [InlineData("weather condition: AfternoonRain")]
    [InlineData("terrain condition: 2")]
    [InlineData("Flag_A: 1,2,3")]
    [InlineData("x: 1,2,3:0,0,0:Flag_")]
    [InlineData("SpawnPoint_Red: 1,2,3:0,0,0")]
    [InlineData("Tree_A_1: 1,2:0,0,0:1,1,1")]
    [InlineData("Tree7: 1,2,3:0,0,0:1,1,1")]
    public void ABadLineIsSkippedWithItsNumber(string line)
    {
        using var peer = new Peer();
        Assert.Empty(MapText.ReadOrWarn(line, 41, peer.Runtime.Log));
        Assert.True(peer.Logged("line 42"));
    }

    /// <summary>
    /// Only digits standing alone after the last underscore are a number. In "House_B2" they are
    /// joined to a letter, so the whole last part is dropped and the number stays null.
    /// </summary>
    [Theory]
    [InlineData("Tree_A_12", "Tree_A", 12)]
    [InlineData("House_B", "House_B", null)]
    [InlineData("House_B2", "House", null)]
    public void AnObjectNameHoldsItsTemplateAndNumber(string text, string template, int? number)
    {
        Assert.True(MapObjectName.TryParse(text, out MapObjectName name));
        Assert.Equal(new MapObjectName(template, number), name);
    }
}
