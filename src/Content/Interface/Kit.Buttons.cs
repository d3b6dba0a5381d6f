namespace Vornhald.Content;

// A button's plate is the picture on its own object. Whatever on it the game changes, it finds on the button's face.
public static partial class Kit
{
    private const float ButtonWidth = 140;
    private const float CaptionSize = 11;

    // Multiplied by the accent, this gives a neutral grey.
    private static readonly Color Greying = new(0.58f, 0.8f, 2.5f, 0.8f);

    /// <summary>Amber: the action that the screen is there for.</summary>
    public static SceneObject PrimaryButton(string name, string text, Action? click = null) =>
        Plate(name, Theme.Accent).Sized(ButtonWidth, Theme.ButtonHeight)
            .With(Listening(new Button { DisabledColor = Greying }, click))
            .Holding(Caption(text, Theme.Ink));

    public static SceneObject SecondaryButton(string name, string text, Action? click = null) =>
        BlankButton(name, click).Holding(Caption(text, Theme.Text));

    /// <summary>A caption on the left, after an icon.</summary>
    public static SceneObject MenuButton(string name, Texture icon, string text, Action? click = null) =>
        BlankButton(name, click).Sized(200, 36).Holding(
            Capitals("Text", text, 13, Theme.Text).Stretched(42, 0, 8, 0),
            Icon(icon, 18).Colored(Theme.Accent).At(Alignment.Left, 13));

    public static SceneObject IconButton(string name, Texture icon, Action? click = null, float size = Theme.ButtonHeight) =>
        BlankButton(name, click).Sized(size, size).Holding(Icon(icon, MathF.Round(size * 0.6f)));

    /// <summary>A picture over a caption, both on the button's face.</summary>
    public static SceneObject TileButton(string name, Texture? picture, string text, Action? click = null) =>
        BlankButton(name, click).Sized(72, 60).Holding(
            Icon(picture).Stretched(6, 7, 6, 22).As(out Picture shown),
            Body(text, Theme.SmallSize).Aligned(Alignment.Center).Docked(Alignment.Bottom, 14, inset: 4, ends: 4)
                .As(out Label caption))
        .With(new ButtonFace { picture = shown, caption = caption });

    /// <summary>One of a set whose plates the game colours outright, through the button's normal and selected colours.</summary>
    public static SceneObject ChoiceButton(string name, string text, Action? click = null)
    {
        var button = new Button
        {
            TintsChildren = false,
            NormalColor = Color.Black.WithAlpha(0.3f),
            HighlightedColor = Theme.Text.WithAlpha(0.2f),
            PressedColor = Theme.Accent.WithAlpha(0.4f),
        };
        return Plate(name, Color.White).Sized(ButtonWidth, Theme.RowHeight).With(Listening(button, click))
            .Holding(Caption(text, Theme.Text));
    }

    /// <summary>Only the plate, for a button with contents of its own.</summary>
    public static SceneObject BlankButton(string name, Action? click = null) =>
        Framed(name, Theme.Control).Sized(ButtonWidth, Theme.ButtonHeight)
            .With(Listening(new Button { HighlightedColor = new Color(1.75f, 1.5f, 1.2f) }, click));

    private static SceneObject Caption(string text, Color color) =>
        Capitals("Text", text, CaptionSize, color).Aligned(Alignment.Center).Stretched(6, 0, 6, 0);

    private static Button Listening(Button button, Action? click)
    {
        button.Clicked += click;
        return button;
    }
}
