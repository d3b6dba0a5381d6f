/*
 * Turns a string into glyphs placed from the top left of a rectangle, y up, so lines run into
 * negative y. Set reads the string into source once, and SetLines builds glyphs from it, again
 * with a smaller shrink while the text overflows. Each line is taken, cut if need be and aligned
 * sideways before the next; the block moves vertically last, once its height is known. Helpers
 * that take first work from there to the end of glyphs, so the line in hand has to be the last
 * one.
 */
using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>A text set in lines within a rectangle. It is set anew only when the text, the style or the room changes.</summary>
internal sealed class TextBlock
{
    private const float SmallestShrink = 0.68f;
    private const float ShrinkStep = 0.05f;
    private const float Slack = 0.01f;

    private readonly List<Glyph> source = [];
    private readonly List<Glyph> glyphs = [];
    private string? text;
    private TextStyle style;
    private Vector2 room;
    private float shrink;

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The width of the longest line and the height of all.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Some of the text gave way to an ellipsis.</summary>
    public bool IsCut { get; private set; }

    public TextBlock Set(string newText, in TextStyle newStyle, Vector2 newRoom)
    {
        // TabStops compares by reference: stops changed within the same array go unnoticed, so
        // pass a new array.
        if (newText == text && newStyle == style && newRoom == room)
            return this;

        (text, style, room) = (newText, newStyle, newRoom);
        source.Clear();
        RichText.Read(text, style, source);

        shrink = 1;
        SetLines(cut: style.Fit == TextFit.Ellipsis);
        // From 1 in steps of 0.05, 0.7 is still above the limit, so the last pass runs at about
        // 0.65, and only that one may cut.
        while (style.Fit == TextFit.Shrink && !IsCut && Overflows() && shrink > SmallestShrink)
        {
            shrink -= ShrinkStep;
            SetLines(cut: shrink <= SmallestShrink);
        }

        // With 40 of text in a room of 100, Bottom moves it by -60, Center by -30 and Top not at
        // all.
        Shift(0, new Vector2(0, (Extent.Y - room.Y) * (1 - style.Alignment.ToShares().Y)));
        return this;
    }

    // The gap between lines may stick out of the rectangle: only the letters have to fit.
    private bool Overflows() => Extent.X > room.X + Slack || TooHigh(Extent.Y);

    /// <summary>
    /// At size 20 a line is 25 high, 5 of it gap, so two lines, 50 high, fit a room of 45.
    /// </summary>
    private bool TooHigh(float height) => height - style.Size * shrink * (Typeface.LineHeight - 1) > room.Y + Slack;

    private void SetLines(bool cut)
    {
        glyphs.Clear();
        (Extent, IsCut) = (default, false);
        for (int next = 0; next < source.Count;)
        {
            int first = glyphs.Count;
            next = TakeLine(next);
            float size = LargestSize(first), height = size * Typeface.LineHeight;
            // Looks one line ahead, because the ellipsis has to go into this line if the next one
            // has no room.
            bool isLast = cut && next < source.Count && TooHigh(Extent.Y + height + style.Size * shrink * Typeface.LineHeight);
            if (isLast || (cut && WidthFrom(first) > room.X + Slack))
                EndInEllipsis(first);

            float width = WidthFrom(first), baseline = Extent.Y + (height + size * Typeface.CapHeight) / 2;
            Shift(first, new Vector2((room.X - width) * style.Alignment.ToShares().X, -baseline));
            Extent = new Vector2(MathF.Max(Extent.X, width), Extent.Y + height);
            if (isLast)
                break;
        }
    }

    /// <summary>Sets one line from that place in the source on, and returns where the next one starts.</summary>
    private int TakeLine(int start)
    {
        int first = glyphs.Count, lastBlank = -1, end = start;
        for (float pen = 0; end < source.Count && source[end].CodePoint != '\n'; end++)
        {
            Glyph glyph = Measured(source[end]);
            if (end > start && glyphs[^1].Weight == glyph.Weight)
                pen += Typeface.Of(glyph.Weight).KerningOf(glyphs[^1].Id, glyph.Id) * glyph.Size;
            // A blank may hang over the edge. Only a letter breaks the line, and never its first,
            // so that SetLines moves on with each call.
            if (glyph.IsBlank)
                lastBlank = end;
            else if (style.Wrap && end > start && pen + glyph.Advance > room.X + Slack)
                return lastBlank < 0 ? end : BreakAt(lastBlank, kept: first + lastBlank - start);

            glyphs.Add(glyph with { Position = new Vector2(pen, 0) });
            pen += glyph.Advance + style.LetterSpacing * glyph.Size;
        }

        if (style.TabStops is { } stops)
            LineUpColumns(first, stops);
        return end + 1;
    }

    /// <summary>
    /// Drops the blank and what follows it: if the d of "ab cd" does not fit, two glyphs stay and
    /// the next line starts at c.
    /// </summary>
    private int BreakAt(int blank, int kept)
    {
        CollectionsMarshal.SetCount(glyphs, kept);
        return blank + 1;
    }

    /// <summary>
    /// Expects a size as in source, before shrinking; EndInEllipsis therefore divides by shrink
    /// first.
    /// </summary>
    private Glyph Measured(Glyph glyph)
    {
        Letter letter = Typeface.Of(glyph.Weight)[glyph.IsBlank ? ' ' : glyph.CodePoint];
        float size = glyph.Size * shrink;
        return glyph with { Id = letter.Glyph, Size = size, Advance = letter.Advance * size };
    }

    /// <summary>
    /// The text before the first gap stays. With stops 100 and 200, the second column goes to 100
    /// and takes the third along, which then goes to 200.
    /// </summary>
    private void LineUpColumns(int first, float[] stops)
    {
        int start = NextColumn(first);
        for (int column = 0; column < stops.Length && start < glyphs.Count; column++)
        {
            int next = NextColumn(start);
            Shift(start, new Vector2(stops[column] - glyphs[start].Position.X, 0));
            start = next;
        }
    }

    /// <summary>The first glyph after the next tab or run of blanks.</summary>
    private int NextColumn(int from)
    {
        for (int gap = from; gap < glyphs.Count; gap++)
        {
            int after = gap;
            while (after < glyphs.Count && glyphs[after].IsBlank)
                after++;
            if (after - gap > 1 || glyphs[gap].CodePoint == '\t')
                return after;
        }

        return glyphs.Count;
    }

    private void EndInEllipsis(int first)
    {
        IsCut = true;
        if (glyphs.Count == first)
            return;

        Glyph dots = Measured(glyphs[^1] with { CodePoint = '…', Size = glyphs[^1].Size / shrink });
        // Blanks go too, so that the dots follow a letter. In a very narrow room they stand alone
        // at the line's start.
        while (glyphs.Count > first && (WidthFrom(first) + dots.Advance > room.X || glyphs[^1].IsBlank))
            glyphs.RemoveAt(glyphs.Count - 1);
        glyphs.Add(dots with { Position = new Vector2(WidthFrom(first), 0) });
    }

    /// <summary>
    /// Holds only until the line is aligned, while it still starts at 0.
    /// </summary>
    private float WidthFrom(int first) => glyphs.Count > first ? glyphs[^1].Position.X + glyphs[^1].Advance : 0;

    /// <summary>
    /// An empty line takes the style's size, and so keeps its height.
    /// </summary>
    private float LargestSize(int first)
    {
        float largest = 0;
        foreach (Glyph glyph in Glyphs[first..])
            largest = MathF.Max(largest, glyph.Size);
        return largest > 0 ? largest : style.Size * shrink;
    }

    private void Shift(int first, Vector2 by)
    {
        foreach (ref Glyph glyph in CollectionsMarshal.AsSpan(glyphs)[first..])
            glyph.Position += by;
    }
}
