using SkiaSharp;

namespace Vornhald.Game.Tests;

/// <summary>
/// A map folder written without any of the game's own writers: a green plain at a height of 5, one hill off both axes,
/// and cobbles east of x = 100.
/// </summary>
internal static class HillMap
{
    public const float Plain = 5;

    public const string Text = """
        terrain size: 2.0
        terrain height: 20.0
        terrain level: 1.0
        cloud coverage: 0.30
        cloud softness: 0.90
        weather condition: sunrisePartlyCloudy
        terrain condition: clearCondition
        Flag_A: -20.00, 7.00, 0.00:0.00, 90.00, 0.00
        Flag_B: 70.00, 7.00, 10.00:0.00, 0.00, 0.00
        SpawnPoint_Red: 10.00, 6.00, -60.00:0.00, 0.00, 0.00:20.00, 1.00, 1.00
        SpawnPoint_Blue: -10.00, 6.00, 80.00:0.00, 180.00, 0.00:30.00, 1.00, 1.00
        Tree_A_12: -60.00, 5.00, 40.00:0.00, 0.00, 0.00:1.50, 1.50, 1.50
        Well_3: 30.00, 5.00, 40.00:0.00, 45.00, 0.00:1.00, 1.00, 1.00

        """;

    /// <summary>Over column 95, and row 180 from the bottom.</summary>
    public static readonly Vector3 Summit = new(60, 21, -110);

    /// <summary>Writes the folder, and has the peer choose it.</summary>
    public static void Choose(Peer peer, string text = Text)
    {
        string folder = Directory.CreateDirectory(Path.Combine(peer.Folder.Path, "editor", "Hill")).FullName;
        File.WriteAllText(Path.Combine(folder, "Map.txt"), text);
        WriteImage(Path.Combine(folder, "HeightMap.jpg"), (column, row) =>
        {
            byte grey = (byte)Blend.Lerp(255, 51, (Vector2.Distance(new(column, row), new(95, 180)) - 2) / 12);
            return new SKColor(grey, grey, grey);
        });
        WriteImage(Path.Combine(folder, "ColorMap.jpg"), (column, _) => column < 75 ? SKColors.Blue : SKColors.Lime);
        WriteImage(Path.Combine(folder, "Thumbnail.jpg"), (_, _) => SKColors.Gray);
        peer.Preferences.Set(PreferenceKeys.MatchMap, "Hill");
    }

    /// <summary>Where a soldier would stand there, on this player's machine.</summary>
    public static float GroundAt(this Player player, float x, float z)
    {
        Assert.True(player.Runtime.Physics.Raycast(new Vector3(x, 100, z), Vector3.Down, out Hit ground, layers: Layers.Scenery));
        return ground.Point.Y;
    }

    private static void WriteImage(string path, Func<int, int, SKColor> colorAt)
    {
        using var image = new SKBitmap(250, 250);
        image.Pixels = [.. Enumerable.Range(0, 250 * 250).Select(i => colorAt(i % 250, 249 - i / 250))];
        using SKData file = image.Encode(SKEncodedImageFormat.Jpeg, 100);
        File.WriteAllBytes(path, file.AsSpan());
    }
}
