namespace Vornhald.Game;

/// <summary>Reads and writes a map's text: one item to a line, told apart by the words that the line contains.</summary>
public static class MapText
{
    // A line that holds one of these is never an object, even when it sets nothing.
    private static readonly string[] ReservedWords = ["terrain", "cloud", "condition", "SpawnPoint", MapEntry.Flag.Prefix];

    /// <summary>Takes "\n" and "\r\n". The end of the last line starts no further one.</summary>
    public static string[] Lines(string text)
    {
        string[] lines = text.Split(["\r\n", "\n"], StringSplitOptions.None);
        return lines[^1].Length == 0 ? lines[..^1] : lines;
    }

    public static string Write(IEnumerable<MapEntry> entries) => string.Concat(entries.Select(entry => entry.ToLine() + "\n"));

    /// <summary>What a line says, or nothing and a warning when it is bad. <paramref name="index"/> counts from 0.</summary>
    public static IReadOnlyList<MapEntry> ReadOrWarn(string line, int index, Log log)
    {
        if (!TryRead(line, out IReadOnlyList<MapEntry> entries))
            log.Warning($"[Map] Skipped line {(index + 1).ToText()} of Map.txt, which cannot be read.");
        return entries;
    }

    /// <summary>A good line may say nothing, or several things. A bad one gives no entries.</summary>
    public static bool TryRead(string line, out IReadOnlyList<MapEntry> entries)
    {
        List<MapEntry?> said = Parse(line);
        bool good = !said.Contains(null);
        entries = good ? [.. said.OfType<MapEntry>()] : [];
        return good;
    }

    private static List<MapEntry?> Parse(string line)
    {
        var values = new Fields(line, ':');
        values.Next(out string key);

        List<MapEntry?> said = [];
        if (Has(MapEntry.TerrainSize.Key))
            said.Add(MapEntry.TerrainSize.Parse(values));
        if (Has(MapEntry.TerrainHeight.Key))
            said.Add(MapEntry.TerrainHeight.Parse(values));
        if (Has(MapEntry.TerrainLevel.Key))
            said.Add(MapEntry.TerrainLevel.Parse(values));
        if (Has(MapEntry.CloudCoverage.Key))
            said.Add(MapEntry.CloudCoverage.Parse(values));
        if (Has(MapEntry.CloudSoftness.Key))
            said.Add(MapEntry.CloudSoftness.Parse(values));
        if (Has(MapEntry.Weather.Key))
            said.Add(MapEntry.Weather.Parse(values));
        if (Has(MapEntry.Ground.Key))
            said.Add(MapEntry.Ground.Parse(values));
        if (Has(MapEntry.Zone.Prefix))
            said.Add(MapEntry.Zone.Parse(key, values));
        if (Has(MapEntry.Flag.Prefix))
            said.Add(MapEntry.Flag.Parse(key, values));
        if (line.Length > 1 && !ReservedWords.Any(Has))
            said.Add(MapEntry.Placed.Parse(key, values));
        return said;

        bool Has(string word) => line.Contains(word, StringComparison.Ordinal);
    }
}
