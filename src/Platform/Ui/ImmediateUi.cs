namespace Vornhald.Platform;

/// <summary>
/// For developers' overlays: what is asked for during a frame shows in that frame, above all canvases. Rectangles are
/// in pixels from the top left.
/// </summary>
public sealed class ImmediateUi
{
    private const float ThumbWidth = 10;
    private static readonly Color Backing = new(0, 0, 0, 0.6f);

    private readonly Runtime runtime;
    private readonly List<(Rect Area, Color Color, string? Text, TextStyle Style)> items = [];
    private readonly List<TextBlock> blocks = [];
    private Vector2 pressedAt;

    internal ImmediateUi(Runtime runtime) => this.runtime = runtime;

    /// <summary>The texts asked for in this frame, tags and all.</summary>
    public IEnumerable<string> Texts => items.Select(item => item.Text).OfType<string>();

    /// <summary>The font size of each text asked for in this frame, in pixels.</summary>
    public IEnumerable<float> TextSizes => items.Where(item => item.Text is not null).Select(item => item.Style.Size);

    /// <summary>Wrapped rich text.</summary>
    public void Label(Rect area, string text, float size = 12) => AddText(area, text, size, Alignment.TopLeft);

    public void Box(Rect area, string text)
    {
        items.Add((FromBottom(area), Backing, null, default));
        AddText(area, text, 12, Alignment.Center);
    }

    /// <summary>Returns the value, changed if the player is dragging the slider.</summary>
    public float Slider(Rect area, float value, float min, float max)
    {
        Rect track = FromBottom(area);
        Input input = runtime.Input;
        if (input.Held(Key.MouseLeft) && !input.IsPointerCaptured && track.Contains(pressedAt))
            value = Blend.Lerp(min, max, Blend.Fraction(track.X, track.Max.X, input.Pointer.X));

        float thumb = track.X + (track.Width - ThumbWidth) * Blend.Fraction(min, max, value);
        items.Add((track, Backing, null, default));
        items.Add((track with { X = thumb, Width = ThumbWidth }, Color.White, null, default));
        return value;
    }

    internal void BeginFrame()
    {
        items.Clear();
        if (runtime.Input.Pressed(Key.MouseLeft))
            pressedAt = runtime.Input.Pointer;
    }

    internal void Paint(Painter painter)
    {
        painter.Place(new Placement(Matrix3x2.Identity, default, null, Color.White, 1, false), steady: true);
        int used = 0;
        foreach ((Rect area, Color color, string? text, TextStyle style) in items)
        {
            if (text is null)
            {
                painter.Fill(area, color);
                continue;
            }

            if (used == blocks.Count)
                blocks.Add(new TextBlock());
            painter.Write(blocks[used++].Set(text, style, area.Size), area, color, shadow: true);
        }
    }

    private void AddText(Rect area, string text, float size, Alignment alignment)
    {
        if (text.Length > 0)
            items.Add((FromBottom(area), Color.White, text, new TextStyle(size, alignment) { Wrap = true, Rich = true }));
    }

    private Rect FromBottom(Rect area) => area with { Y = runtime.Display.Height - area.Y - area.Height };
}
