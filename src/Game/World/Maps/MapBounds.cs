using System.Globalization;

namespace Vornhald.Game;

/// <summary>
/// How much map the game builds in reasonable time. Maps come from strangers, so a larger one is refused before anything of
/// it is built, or even read whole.
/// </summary>
public static class MapBounds
{
    /// <summary>
    /// Lines of a map's text. Normandy has a few hundred, and the densest forest that the editor plants about 12,600 trees;
    /// each line takes a match a twentieth of a frame.
    /// </summary>
    public const int MostLines = 20_000;

    /// <summary>The editor writes lines of under a hundred bytes.</summary>
    public const int MostTextBytes = MostLines * 256;

    /// <summary>Why a map's text of this many lines is refused, or null when it is not.</summary>
    public static string? Refusal(int lines) =>
        lines > MostLines ? $"it has {lines.ToText("N0")} lines, and a map may have at most {MostLines.ToText("N0")}." : null;

    /// <summary>The same for a file of this many bytes.</summary>
    public static string? Refusal(long bytes) => bytes > MostTextBytes
        ? string.Create(CultureInfo.InvariantCulture, $"it holds {bytes / 1e6:0.0} MB, and a map's text may hold at most {MostTextBytes / 1e6:0.0} MB.")
        : null;
}
