using System.Diagnostics.CodeAnalysis;

namespace Vornhald.Game;

/// <summary>All that a match needs of a map.</summary>
public sealed record MapData(string[] Lines, Texture HeightMap, Texture ColorMap);

/// <summary>
/// The folder of one map, which need not exist yet. Whatever fails here is a <see cref="DataFolder.IsDiskFault"/> whose
/// message names the file.
/// </summary>
public sealed class MapFolder
{
    /// <summary>The JPEG quality of pictures that hold data.</summary>
    public const int FullQuality = 100;

    private const string Forbidden = "/\\|<>?*\"";

    private MapFolder(string root, string name) => (Name, Location) = (name, Path.Combine(root, name));

    public string Name { get; }

    public string Location { get; }

    public string TextPath => Path.Combine(Location, "Map.txt");

    public string HeightMapPath => Path.Combine(Location, "HeightMap.jpg");

    public string ColorMapPath => Path.Combine(Location, "ColorMap.jpg");

    public string ThumbnailPath => Path.Combine(Location, "Thumbnail.jpg");

    public bool Exists => Directory.Exists(Location);

    public static string Root(DataFolder data) => data.PathOf("editor");

    /// <summary>In the order of the file system; none while the root is missing or may not be read.</summary>
    public static IReadOnlyList<MapFolder> List(DataFolder data)
    {
        MapSwap.Recover(data);
        var root = new DirectoryInfo(Root(data));
        var readable = new EnumerationOptions { IgnoreInaccessible = true, AttributesToSkip = FileAttributes.None };
        return root.Exists
            ? [.. root.EnumerateDirectories("*", readable).Select(folder => new MapFolder(root.FullName, folder.Name))]
            : [];
    }

    /// <summary>False unless the name <see cref="IsValidName"/>, so that no name leads out of the root.</summary>
    public static bool TryOpen(DataFolder data, string name, [NotNullWhen(true)] out MapFolder? folder)
    {
        MapSwap.Recover(data);
        folder = IsValidName(name) ? new MapFolder(Root(data), name) : null;
        return folder is not null;
    }

    /// <summary>Adds a folder that appears only once <paramref name="write"/> has filled it, and with it the root.</summary>
    public static void AddWhole(DataFolder data, string name, Action<MapFolder> write)
    {
        if (!TryOpen(data, name, out MapFolder? folder))
            throw new IOException($"\"{name}\" is not the name of a map folder.");

        // Another copy of the game on the same folder may be filling the draft.
        string drafts = data.PathOf("editor.draft");
        MapSwap.Claim(data, drafts, name);
        try
        {
            var draft = new MapFolder(drafts, name);
            if (Directory.Exists(drafts))
                Directory.Delete(drafts, recursive: true);
            write(draft);
            if (Directory.Exists(Root(data)))
                Directory.Move(draft.Location, folder.Location);
            else
                Directory.Move(drafts, Root(data));
        }
        finally
        {
            data.Release(drafts);
        }
    }

    internal static MapFolder At(string root, string name) => new(root, name);

    /// <summary>One plain folder name. Some systems drop trailing dots and blanks, so those alone make no name.</summary>
    public static bool IsValidName(string name) =>
        name.AsSpan().ContainsAnyExcept('.', ' ') && !name.Contains('\\')
        && !name.AsSpan().ContainsAny(Path.GetInvalidFileNameChars());

    /// <summary>Puts '_' for each character that a folder name cannot hold. "" and ".." stay as invalid as they were.</summary>
    public static string SafeName(string name)
    {
        char[] forbidden = [.. Forbidden, .. Path.GetInvalidFileNameChars()];
        return string.Concat(name.Select(letter => forbidden.Contains(letter) ? '_' : letter));
    }

    /// <summary>This folder if it does not exist yet, or else the first such with '_'s after its name.</summary>
    public MapFolder FirstFree() => Exists ? new MapFolder(Path.GetDirectoryName(Location)!, Name + "_").FirstFree() : this;

    /// <summary>Null when there is no map text. With one, both images must be there too.</summary>
    public MapData? Read() => ReadLines() is { } lines
        ? new MapData(lines, ReadHeightMap() ?? throw Missing(HeightMapPath), ReadColorMap() ?? throw Missing(ColorMapPath))
        : null;

    /// <summary>Null when the file is missing, as with the images. A text too large to build is refused unread.</summary>
    public string[]? ReadLines()
    {
        var file = new FileInfo(TextPath);
        if (!file.Exists)
            return null;
        if (MapBounds.Refusal(file.Length) is { } tooLarge)
            throw new IOException($"{TextPath} is too large: {tooLarge}");

        string[] lines = MapText.Lines(File.ReadAllText(TextPath));
        return MapBounds.Refusal(lines.Length) is { } tooLong ? throw new IOException($"{TextPath} is too large: {tooLong}") : lines;
    }

    public Texture? ReadHeightMap() => ReadImage(HeightMapPath);

    public Texture? ReadColorMap()
    {
        Texture? colorMap = ReadImage(ColorMapPath);
        colorMap?.Mipmaps = true;
        return colorMap;
    }

    /// <summary>A list can do without a picture, so a damaged one is null too.</summary>
    public Texture? ReadThumbnail()
    {
        try
        {
            return File.Exists(ThumbnailPath) && TryDecodeThumbnail(File.ReadAllBytes(ThumbnailPath), out Texture? thumbnail)
                ? thumbnail
                : null;
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            return null;
        }
    }

    /// <summary>Lists keep hundreds of them, so each is kept no larger than the editor makes them, whatever size it came.</summary>
    public static bool TryDecodeThumbnail(ReadOnlySpan<byte> jpeg, [NotNullWhen(true)] out Texture? thumbnail) =>
        Jpeg.TryDecodeWithin(jpeg, NewMap.ThumbnailWidth, NewMap.ThumbnailHeight, out thumbnail);

    /// <summary>Like every write here, it creates the folder when needed and leaves the file whole: old or new.</summary>
    public void WriteText(string text)
    {
        Directory.CreateDirectory(Location);
        DataFolder.WriteWhole(TextPath, text);
    }

    public void WriteHeightMap(Texture heightMap) => WriteImage(HeightMapPath, heightMap, FullQuality);

    public void WriteColorMap(Texture colorMap) => WriteImage(ColorMapPath, colorMap, FullQuality);

    public void WriteThumbnail(Texture thumbnail, int quality) => WriteImage(ThumbnailPath, thumbnail, quality);

    /// <summary>Writes all four files. The text goes last, because it is what makes a folder a playable map.</summary>
    public void Write(string text, Texture heightMap, Texture colorMap, Texture thumbnail, int thumbnailQuality = FullQuality)
    {
        WriteThumbnail(thumbnail, thumbnailQuality);
        WriteHeightMap(heightMap);
        WriteColorMap(colorMap);
        WriteText(text);
    }

    private static FileNotFoundException Missing(string file) => new($"{file} is missing.", file);

    private static Texture? ReadImage(string file)
    {
        if (!File.Exists(file))
            return null;
        byte[] jpeg = File.ReadAllBytes(file);
        if (Jpeg.TryDecode(jpeg, out Texture? image))
            return image;
        throw new IOException(Jpeg.TryMeasure(jpeg, out int width, out int height) && Math.Max(width, height) > Jpeg.LargestSide
            ? $"{file} is too large: it is {width.ToText()} x {height.ToText()} pixels, and a map's image may be at most {Jpeg.LargestSide.ToText()} pixels a side."
            : $"{file} is not a readable JPEG.");
    }

    private void WriteImage(string file, Texture image, int quality)
    {
        Directory.CreateDirectory(Location);
        DataFolder.WriteWhole(file, Jpeg.Encode(image, quality));
    }
}
