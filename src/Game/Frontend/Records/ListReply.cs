namespace Vornhald.Game;

/// <summary>The text in which the web services list servers and maps.</summary>
public static class ListReply
{
    public const char FieldSeparator = '—';

    private const string RecordEnd = "<br>";

    /// <summary>Each becomes a card on a page, perhaps with a picture.</summary>
    private const int MostRecords = 500;

    /// <summary>Null for a reply that is a message instead of a list.</summary>
    public static string[]? Records(string reply) => reply.Contains(RecordEnd, StringComparison.Ordinal)
        ? [.. reply.Replace(RecordEnd, "\n").TrimEnd().Split('\n').Take(MostRecords).Select(record => record.Tamed(longest: 1000))]
        : null;
}
