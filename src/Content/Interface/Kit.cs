namespace Vornhald.Content;

/// <summary>
/// The parts that screens are made of, meant for <c>using static</c> and for chaining with <see cref="Arranging"/>:
/// <code>
/// ScreenCanvas("Pause").Holding(
///     PanelColumn("Card",
///         Heading("Paused"),
///         ToggleRow("Crosshair", "Show crosshair").As(out Toggle crosshair),
///         PrimaryButton("Resume", "Resume", Resume)).Wide(260))
/// </code>
/// </summary>
public static partial class Kit
{
    private const float PlateBorder = 4;
    private const float BarWidth = 10;

    /// <summary>An empty rectangle of no size, in the middle of its parent.</summary>
    public static SceneObject Element(string name, params Component[] components) =>
        new(name) { Components = [new UiRect(), .. components] };

    public static SceneObject ScreenCanvas(string name, int sortOrder = 0) => Element(name, new Canvas { SortOrder = sortOrder });

    /// <summary>For markers: positions on it are screen pixels from the bottom left.</summary>
    public static SceneObject MarkerCanvas(string name, int sortOrder = -1) =>
        Element(name, new Canvas { Kind = CanvasKind.Pixels, SortOrder = sortOrder });

    /// <summary>Fills its parent, and fades or locks its children as one.</summary>
    public static SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        Element(name, new UiGroup()).Stretched().Holding(children);

    /// <summary>Children from the top down, each as wide as the column.</summary>
    public static SceneObject Column(string name, params IEnumerable<SceneObject> children) =>
        Element(name, new UiStack { Spacing = Theme.Gap }).Holding(children);

    /// <summary>Children from left to right, each as high as the row.</summary>
    public static SceneObject Row(string name, params IEnumerable<SceneObject> children) =>
        Element(name, new UiStack { Horizontal = true, Spacing = Theme.Gap }).High(Theme.ButtonHeight).Holding(children);

    /// <summary>Empty room in a row or column: that much, or else all that is left.</summary>
    public static SceneObject Spacer(float? length = null) =>
        length is { } size ? Element("Spacer").Sized(size, size) : Element("Spacer").Flexible();

    public static SceneObject Rule() => Swatch("Rule", Theme.Line).Sized(1, 1);

    /// <summary>A rectangle of plain colour.</summary>
    public static SceneObject Swatch(string name, Color color) => Element(name, new Picture { Color = color });

    /// <summary>A rectangle with rounded corners.</summary>
    public static SceneObject Plate(string name, Color color) =>
        Element(name, new Picture { Texture = Icons.Plate, Border = PlateBorder, Color = color });

    /// <summary>A texture stretched over the rectangle.</summary>
    public static SceneObject Image(string name, Texture? texture = null) => Element(name, new Picture { Texture = texture });

    public static SceneObject Icon(Texture? texture, float size = 16) =>
        Element("Icon", new Picture { Texture = texture, Color = Theme.Text, KeepAspect = true }).Sized(size, size);

    /// <summary>A dark pane that keeps the pointer from what is behind it.</summary>
    public static SceneObject Panel(string name, params IEnumerable<SceneObject> children) =>
        Framed(name, Theme.Panel).Set<Picture>(pane => pane.BlocksPointer = true).Holding(children);

    /// <summary>A panel that is a column, and as high as its children need.</summary>
    public static SceneObject PanelColumn(string name, params IEnumerable<SceneObject> children) =>
        Panel(name, children).With(new UiStack { Spacing = Theme.Gap, Padding = new Vector2(Theme.Margin), FitsContent = true });

    /// <summary>A lighter pane for one entry of a list.</summary>
    public static SceneObject Card(string name, params IEnumerable<SceneObject> children) =>
        Framed(name, Theme.Card).Holding(children);

    /// <summary>A scrolling column. The entries' parent is its first grandchild, named "Content".</summary>
    public static SceneObject ScrollColumn(string name, params IEnumerable<SceneObject> entries) =>
        Scrolling(name, Column("Content", entries).Fitted());

    /// <summary>Like <see cref="ScrollColumn"/>, with entries side by side in cells of at least that width.</summary>
    public static SceneObject ScrollGrid(string name, float cellWidth, float cellHeight, params IEnumerable<SceneObject> entries)
    {
        var grid = new UiGrid { CellSize = new Vector2(cellWidth, cellHeight), Spacing = Theme.Gap };
        return Scrolling(name, Element("Content", grid).Holding(entries));
    }

    /// <summary>Dims and blocks the screen. Its first child is the card, a column of the rows.</summary>
    public static SceneObject Dialog(string name, float width, params IEnumerable<SceneObject> rows) =>
        Scrim(name).Holding(PanelColumn("Card", rows).Spaced(10).Wide(width).Colored(Theme.Panel.WithAlpha(0.97f)));

    /// <summary>A dialog whose card holds, in this order, the question and the buttons "Yes" and "No".</summary>
    public static SceneObject Confirmation(string name, string question, Action? yes = null, Action? no = null) =>
        Scrim(name).Holding(
            Panel("Card",
                Body(question).Named("Question").Aligned(Alignment.Center).Stretched(Theme.Margin, 12, Theme.Margin, 54)
                    .Set<Label>(label => (label.Size, label.Wrap) = (Theme.HeadingSize, true)),
                PrimaryButton("Yes", "Yes", yes).At(Alignment.BottomLeft, Theme.Margin, Theme.Margin).Wide(130),
                SecondaryButton("No", "No", no).At(Alignment.BottomRight, Theme.Margin, Theme.Margin).Wide(130))
            .Sized(300, 124).Colored(Theme.Panel.WithAlpha(0.97f)));

    public static Template Toast { get; } = new("ScreenMessage", () =>
    {
        SceneObject toast = Row("", HudText("", Theme.HeadingSize).Fitted().As(out Label text)).Padded(Theme.Margin, 0).Fitted()
            .With(new Picture { Texture = Icons.Plate, Border = PlateBorder, Color = Theme.Shade.WithAlpha(0.85f) });
        toast.LocalScale = new Vector3(1.6f);
        return toast.With(new ScreenMessage { txt = text, cg = toast.Add(new UiGroup()) });
    });

    private static SceneObject Framed(string name, Color edge) =>
        Element(name, new Picture { Texture = Icons.FramedPlate, Border = PlateBorder, Color = edge });

    private static SceneObject Scrim(string name) =>
        Element(name, new Picture { Color = Theme.Scrim, BlocksPointer = true }).Stretched();

    private static SceneObject Scrolling(string name, SceneObject content) =>
        Element(name).Sized(240, 160).Holding(
            Element("Viewport", new UiClip()).Stretched(0, 0, BarWidth, 0).Holding(content.Docked(Alignment.Top, 0)),
            Element("Bar").Docked(Alignment.Right, BarWidth).Holding(
                Swatch("Track", Theme.Line.WithAlpha(0.07f)).Docked(Alignment.Right, 3),
                Swatch("Thumb", Theme.Muted).Docked(Alignment.Right, 3).As(out UiRect thumb)))
        .With(new ScrollList { Content = content.Get<UiRect>(), Thumb = thumb });
}
