namespace Vornhald.Game;

/// <summary>One server, as the server list tells of it.</summary>
/// <param name="Address">The address, a colon and the port, as the list gives it.</param>
/// <param name="Players">Those present and the most there can be, as in "3/32".</param>
public sealed record ServerListRecord(string Name, string Address, string Players, string Version, string Description)
{
    /// <summary>A line of the list that is no longer than this is no record, whatever it holds.</summary>
    private const int LongestNonRecord = 10;

    public bool IsFull => Players.Split('/') is [string present, string limit, ..] && present == limit;

    /// <summary>What the address holds before its first colon.</summary>
    public string Host => Address.Split(':')[0];

    /// <summary>Null for a record that is short or has too few fields.</summary>
    public static ServerListRecord? Parse(string record) =>
        record.Length > LongestNonRecord
        && record.Split(ListReply.FieldSeparator) is [_, string name, string where, _, string players, string version, string text, ..]
            ? new ServerListRecord(name, where, players, version, text)
            : null;

    /// <summary>The number between the first colon and any second one, if it is a port.</summary>
    public bool TryGetPort(out int port)
    {
        port = 0;
        return Address.Split(':') is [_, string text, ..] && NumberText.TryParse(text, out port) && ServerAddress.IsPort(port);
    }
}
