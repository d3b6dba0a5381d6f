namespace Vornhald.Game;

/// <summary>One server, as the server list tells of it.</summary>
/// <param name="Players">Those present and the most there can be, as in "3/32".</param>
public sealed record ServerListRecord(string Name, ServerAddress Address, string Players, string Version, string Description)
{
    /// <summary>A line of the list that is no longer than this is no record, whatever it holds.</summary>
    private const int LongestNonRecord = 10;

    public bool IsFull => Players.Split('/') is [string present, string limit, ..] && present == limit;

    /// <summary>Null for a record that is short or has no usable address.</summary>
    public static ServerListRecord? Parse(string record) =>
        record.Length > LongestNonRecord
        && record.Split(ListReply.FieldSeparator) is [_, string name, string where, _, string players, string version, string text, ..]
        && ServerAddress.TryParse(where, usualPort: 0, out ServerAddress address) && address.Host.Length > 0
            ? new ServerListRecord(name, address, players, version, text)
            : null;
}
