using System.Globalization;

namespace Vornhald.Services;

/// <summary>The text of the two lists: fields joined by em dashes, each record ended by a break tag.</summary>
internal static class Records
{
    private const char FieldSeparator = '—';
    private const int LongestField = 120;

    public static string Join(params object[] fields) =>
        string.Join(FieldSeparator, fields.Select(field => Clean(Convert.ToString(field, CultureInfo.InvariantCulture)!))) + "<br>";

    /// <summary>Cuts a text short, and takes out what could end a field or a record, or pass for markup in the menu.</summary>
    public static string Clean(string text) => string.Concat(text.Take(LongestField).Select(letter => letter switch
    {
        FieldSeparator => '-',
        '<' => '(',
        '>' => ')',
        _ => char.IsControl(letter) ? ' ' : letter,
    }));

    /// <summary>Null unless the text is digits alone.</summary>
    public static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;
}
