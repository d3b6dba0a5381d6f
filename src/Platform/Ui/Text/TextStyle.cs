namespace Vornhald.Platform;

public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>What becomes of text that is too large for its rectangle.</summary>
public enum TextFit
{
    Overflow,

    /// <summary>It gets smaller, up to a point; what still does not fit ends in an ellipsis.</summary>
    Shrink,

    Ellipsis,
}

public static class Alignments
{
    /// <summary>The point as shares of a rectangle, from its bottom left.</summary>
    public static Vector2 ToShares(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}

/// <summary>All that decides where a text's glyphs go. <see cref="Label"/> explains the members.</summary>
internal readonly record struct TextStyle(float Size, Alignment Alignment)
{
    public FontWeight Weight { get; init; }

    public TextFit Fit { get; init; }

    public bool Wrap { get; init; }

    public bool Rich { get; init; }

    public bool Capitals { get; init; }

    public float LetterSpacing { get; init; }

    public float[]? TabStops { get; init; }
}

/// <summary>A character with its look. <see cref="Position"/> is the start of its baseline, from the top left, y up.</summary>
internal record struct Glyph(int CodePoint, float Size, FontWeight Weight, bool Italic, Color? Color)
{
    public ushort Id { get; set; }

    public float Advance { get; set; }

    public Vector2 Position { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n';
}
