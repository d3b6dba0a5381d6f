namespace Vornhald.Game;

/// <summary>One shared map, as the community maps' list tells of it.</summary>
public sealed record CommunityMapRecord(string Id, string Text, string Name, int Downloads, int Bytes)
{
    /// <summary>The name of the map's folder on this device. Both parts come from strangers.</summary>
    public string FolderName => MapFolder.SafeName($"{Name}_{Id}");

    /// <summary>Null for a record that is short or whose numbers are none.</summary>
    public static CommunityMapRecord? Parse(string record) =>
        record.Split(ListReply.FieldSeparator) is [{ Length: > 0 } id, string text, string name, string count, string size, ..]
        && NumberText.TryParse(count, out int downloads) && NumberText.TryParse(size, out int bytes)
            ? new CommunityMapRecord(id, text, name, downloads, bytes)
            : null;

    public static string NiceCount(int count) => Shortened(count, "", "K", "M");

    public static string NiceByte(int bytes) => Shortened(bytes, "Byte", "KB", "MB");

    private static string Shortened(int number, string ones, string thousands, string millions) => number switch
    {
        < 1000 => number.ToText() + ones,
        < 1_000_000 => (number / 1000).ToText() + thousands,
        _ => (number / 1_000_000).ToText() + millions,
    };
}
