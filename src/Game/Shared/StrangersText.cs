using System.Text;

namespace Vornhald.Game;

/// <summary>Texts that another machine has made up, and that this one shows, logs, stores or passes on.</summary>
public static class StrangersText
{
    public const int LongestName = 32;
    public const int LongestLine = 250;

    /// <summary>One line of bounded length, without the control characters that could forge a log line or steer a terminal.</summary>
    public static string Tamed(this string text, int longest = LongestLine) =>
        string.Concat(text.EnumerateRunes().Where(letter => !Rune.IsControl(letter)).Take(longest));

    /// <summary>As <see cref="Tamed"/>, but its line breaks stay, each as one line feed.</summary>
    public static string TamedLines(this string text, int longest = LongestLine) => string.Concat(text.ReplaceLineEndings("\n")
        .EnumerateRunes().Where(letter => letter.Value == '\n' || !Rune.IsControl(letter)).Take(longest));
}
