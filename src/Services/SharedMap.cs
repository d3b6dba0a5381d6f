namespace Vornhald.Services;

/// <summary>A map folder that is, or once was, on offer. It prints as one line of the catalogue.</summary>
internal sealed record SharedMap(int Id, int Downloads, string Name)
{
    /// <summary>The suffix under which each of a map's files is fetched, and its name in the folder.</summary>
    public static readonly IReadOnlyDictionary<string, string> Files = new Dictionary<string, string>
    {
        ["m.txt"] = "Map.txt",
        ["h.jpg"] = "HeightMap.jpg",
        ["c.jpg"] = "ColorMap.jpg",
        ["t.jpg"] = "Thumbnail.jpg",
    };

    public static SharedMap? Parse(string line) =>
        line.Split('\t') is [string id, string downloads, string name]
        && Records.Number(id) is { } number && Records.Number(downloads) is { } count
            ? new SharedMap(number, count, name)
            : null;

    public override string ToString() => $"{Id}\t{Downloads}\t{Name}";
}
