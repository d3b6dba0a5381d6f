namespace Vornhald.Support;

/// <summary>What a player can see on a runtime's screen canvases.</summary>
public sealed class Eye(Runtime runtime)
{
    private const float FaintestAlpha = 0.05f;

    // A picture at least this opaque hides the text behind it.
    private const float CoveringAlpha = 0.5f;

    public Rect Screen => Rect.Between(Vector2.Zero, runtime.Display.Size);

    /// <summary>The label's text without the tags that it obeys.</summary>
    public static string PlainText(Label label)
    {
        List<Glyph> glyphs = [];
        RichText.Read(label.Text, new TextStyle(label.Size, default) { Rich = label.RichText }, glyphs);
        return string.Concat(glyphs.Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));
    }

    /// <summary>Every object that takes pointer events now, from the bottom up, those scrolled out of view included.</summary>
    public List<SceneObject> Controls() =>
        [.. runtime.Ui.SurveyScreen().Targets.Select(target => target.Node)
            .Where(node => node.TryGet<PointerTarget>() is not null)];

    public List<string> Texts() => [.. Writings().Select(writing => PlainText(writing.Label))];

    public bool Sees(string text) => Texts().Exists(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Text that is cut off, off screen or on top of other text. Markers may go anywhere.</summary>
    public List<string> Flaws()
    {
        List<Writing> writings = Writings().FindAll(each => each.Label.Node.TryGetAbove<Canvas>()!.Kind == CanvasKind.Scaled);
        List<string> flaws = [];
        foreach ((int index, Writing writing) in writings.Index())
        {
            if (writing.IsCut)
                flaws.Add($"{writing} is cut off");
            if (!Holds(Screen, writing.Shown))
                flaws.Add($"{writing} is off screen");
            flaws.AddRange(writings.Skip(index + 1)
                .Where(other => other.Shown.Intersect(writing.Shown) is { Width: > 1, Height: > 1 })
                .Select(other => $"{writing} overlaps {other}"));
        }

        return flaws;
    }

    /// <summary>Fails on any of the <see cref="Flaws"/>, in the smallest, narrowest, widest and present window.</summary>
    public void CheckLayout()
    {
        Display display = runtime.Display;
        foreach ((int width, int height) in new[] { (854, 480), (1024, 768), (2520, 1080), (display.Width, display.Height) })
        {
            display.Resize(width, height);
            List<string> flaws = Flaws();
            Assert.True(flaws.Count == 0, $"At {width} x {height}:\n{string.Join('\n', flaws)}");
        }
    }

    private static bool Holds(Rect outer, Rect inner) =>
        Vector2.Distance(outer.Intersect(inner).Size, inner.Size) < 1.5f;

    private List<Writing> Writings()
    {
        List<Writing> writings = [];
        foreach ((Visual visual, Placement place) in runtime.Ui.SurveyScreen().Visuals)
        {
            float alpha = visual.Color.A * place.Tint.A * place.Alpha;
            if (visual is Label label && alpha > FaintestAlpha && Read(label, place) is { } writing)
                writings.Add(writing);
            else if (visual is Picture { BlocksPointer: true } && alpha > CoveringAlpha)
                writings.RemoveAll(behind => place.Covers(behind.Shown.Center));
        }

        return writings;
    }

    private static Writing? Read(Label label, Placement place)
    {
        TextBlock block = label.SetIn(place.Area);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue), topLeft = new(place.Area.X, place.Area.Max.Y);
        foreach (Glyph glyph in block.Glyphs.ToArray().Where(glyph => !glyph.IsBlank))
        {
            min = Vector2.Min(min, topLeft + glyph.Position);
            max = Vector2.Max(max, topLeft + glyph.Position + new Vector2(glyph.Advance, glyph.Size * Typeface.CapHeight));
        }

        if (min.X > max.X)
            return null;

        // Lists and fields clip their text by design; anywhere else a clip cuts it.
        Rect ink = Plane2D.Around(Rect.Between(min, max), place.Pose), shown = place.Clip?.Intersect(ink) ?? ink;
        bool scrolls = label.Node.TryGetAbove<ScrollList>() is not null || label.Node.TryGetAbove<TextField>() is not null;
        bool spills = place.Area.Width > 0 && max.X - min.X > place.Area.Width + 1 && label.Node.TryGetAbove<TextField>() is null;
        bool clipped = !scrolls && !Holds(shown, ink);
        return shown.Width * shown.Height > 0 ? new Writing(label, shown, block.IsCut || spills || clipped) : null;
    }

    private sealed record Writing(Label Label, Rect Shown, bool IsCut)
    {
        public override string ToString() => $"\"{Label.Text}\" ({Label.Node})";
    }
}
