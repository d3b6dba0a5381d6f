namespace Vornhald.Content;

// Single lines shrink, then end in an ellipsis, rather than leave their rectangle.
public static partial class Kit
{
    private const float LineWidth = 200;

    public static SceneObject Title(string text) =>
        Capitals("Title", text, Theme.TitleSize, Theme.Text).Set<Label>(label => label.Shadow = true);

    public static SceneObject Heading(string text) => Capitals("Heading", text, Theme.HeadingSize, Theme.Text);

    /// <summary>Small amber capitals over a group of rows.</summary>
    public static SceneObject Section(string text) =>
        Capitals("Section", text, Theme.SmallSize, Theme.Accent).High(20).Aligned(Alignment.BottomLeft);

    public static SceneObject Body(string text, float size = Theme.BodySize) =>
        Element("Text", new Label { Text = text, Size = size, Color = Theme.Text, Fit = TextFit.Shrink })
            .Sized(LineWidth, MathF.Ceiling(size * 1.35f));

    /// <summary>Small and dim, for hints and details.</summary>
    public static SceneObject Note(string text) => Body(text, Theme.SmallSize).Colored(Theme.Muted);

    /// <summary>Wraps, and is as high as it needs to be.</summary>
    public static SceneObject Paragraph(string text) =>
        Body(text).Aligned(Alignment.TopLeft).Fitted().Set<Label>(label => label.Wrap = true);

    /// <summary>Bold and shadowed, to be read over the world.</summary>
    public static SceneObject HudText(string text, float size = Theme.BodySize, Alignment alignment = Alignment.Center) =>
        Body(text, size).Aligned(alignment).Set<Label>(label => (label.Weight, label.Shadow) = (FontWeight.Bold, true));

    /// <summary>A key's name on a key cap. Players on a touch screen do not see it.</summary>
    public static SceneObject KeyCap(string key) =>
        Plate("Key", Theme.Text).Sized(MathF.Max(15, 8 + key.Length * 7), 15).With(new ShownFor { Touch = false }).Holding(
            Capitals("Text", key, 9, Theme.Ink).Aligned(Alignment.Center).Stretched());

    private static SceneObject Capitals(string name, string text, float size, Color color) =>
        Body(text, size).Named(name).Colored(color)
            .Set<Label>(label => (label.Weight, label.Capitals, label.LetterSpacing) = (FontWeight.Bold, true, Theme.Tracking));
}
