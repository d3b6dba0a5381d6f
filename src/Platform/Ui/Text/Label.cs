namespace Vornhald.Platform;

/// <summary>Text in its object's rectangle.</summary>
public sealed class Label : Visual
{
    // Room for text that is measured without a limit.
    private const float Endless = 100_000;

    private TextStyle style = new(14, Alignment.Left) { Rich = true };
    private TextBlock? block, unbounded;

    public string Text { get; set; } = "";

    /// <summary>The font size, in the canvas's units.</summary>
    public float Size { get => style.Size; set => style = style with { Size = value }; }

    public FontWeight Weight { get => style.Weight; set => style = style with { Weight = value }; }

    public Alignment Alignment { get => style.Alignment; set => style = style with { Alignment = value }; }

    public bool Wrap { get => style.Wrap; set => style = style with { Wrap = value }; }

    public TextFit Fit { get => style.Fit; set => style = style with { Fit = value }; }

    /// <summary>Whether the tags color, size, b and i are obeyed.</summary>
    public bool RichText { get => style.Rich; set => style = style with { Rich = value }; }

    /// <summary>Shows the text in capitals, leaving <see cref="Text"/> as it is.</summary>
    public bool Capitals { get => style.Capitals; set => style = style with { Capitals = value }; }

    /// <summary>Extra room after each letter, as a share of the size.</summary>
    public float LetterSpacing { get => style.LetterSpacing; set => style = style with { LetterSpacing = value }; }

    /// <summary>In left-aligned text, each tab or run of blanks leads to the next of these distances from the left edge.</summary>
    public float[]? TabStops { get => style.TabStops; set => style = style with { TabStops = value }; }

    /// <summary>A soft dark shadow, which keeps the text legible over the world.</summary>
    public bool Shadow { get; set; }

    /// <summary>The rectangle follows the text: its height if the text wraps, otherwise its width.</summary>
    public bool FitsContent { get; set; }

    /// <summary>The width beyond which <see cref="FitsContent"/> leaves the rest to <see cref="Fit"/>.</summary>
    public float MaxWidth { get; set; } = Endless;

    /// <summary>Likewise the height, for text that wraps.</summary>
    public float MaxHeight { get; set; } = Endless;

    internal TextBlock SetIn(Rect area) => (block ??= new TextBlock()).Set(Text, style, area.Size);

    internal override void FitContent()
    {
        if (!FitsContent)
            return;

        var room = new Vector2(Wrap ? Box.PlacedArea.Width : Endless, Endless);
        Vector2 extent = (unbounded ??= new TextBlock()).Set(Text, style with { Alignment = Alignment.TopLeft }, room).Extent;
        Box.Size = Wrap ? Box.Size with { Y = MathF.Min(extent.Y, MaxHeight) } : Box.Size with { X = MathF.Min(extent.X, MaxWidth) };
    }

    internal override void Paint(Painter painter, Rect area)
    {
        if (Text.Length > 0)
            painter.Write(SetIn(area), area, Color, Shadow);
    }
}
