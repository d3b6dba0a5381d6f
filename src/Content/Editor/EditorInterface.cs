/*
 * Assembles the whole editor screen and holds the measurements and small builders that its panels
 * share. Controls calls one builder for each panel, and each stores the parts that the editor must
 * reach later in the editor's own fields. Those fields are therefore unset until Controls has run.
 * Data flows back only through the callbacks given to buttons, which call editor methods or set
 * mapConfirm.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>Builds the editor's controls and wires them to it.</summary>
internal sealed partial class EditorInterface(VornEditor editor)
{
    private const float Edge = 10;

    /// <summary>From the top of the screen to the first row under the tool bar.</summary>
    private const float BelowBar = Edge + Theme.ButtonHeight + Edge;

    /// <summary>From the bottom of the screen to the first row over the hints.</summary>
    private const float AboveHints = 76;

    /// <summary>As <see cref="AboveHints"/>, but for what shows only with a selection, when the warning line does not.</summary>
    private const float AboveTwoHints = 54;

    private const float SideButtonWidth = 120;
    /// <summary>
    /// Left edge of whatever opens beside the column of side buttons.
    /// </summary>
    private const float BesideButtons = Edge + SideButtonWidth + Theme.Gap;

    /// <summary>Behind text that lets the pointer through.</summary>
    private static readonly Color Backing = Theme.Shade.WithAlpha(0.75f);

    /// <summary>
    /// Drawn twice along the same lines: a dark stroke 3.8 wide, then a light one of 1.8 on top.
    /// That leaves a dark border of 1 on each side, so the cross shows against bright and dark
    /// ground.
    /// </summary>
    private static readonly Texture Cross = IconPen.Draw("placing cross", pen => pen
        .Drawing(grey: 0, alpha: 0.7f).Line("M12 2.5 V21.5 M2.5 12 H21.5", 3.8f).Drawing().Line("M12 2.5 V21.5 M2.5 12 H21.5", 1.8f));

    /// <summary>
    /// Order matters, since later children are drawn over earlier ones: the stick lies at the
    /// bottom, and the dialogs cover the controls. Hide controls stands outside the Controls group,
    /// so it remains to bring the group back once that is hidden. The map panel, confirmation,
    /// loading screen and failure dialog are outside it for the same reason. The confirmation only
    /// sets mapConfirm to true or false; acting on the answer is left to the editor.
    /// </summary>
    public SceneObject Controls() => ScreenCanvas("Canvas_Editor").Holding(
        Element("Stick", editor.joystickObject = new UiGroup { WorksUnseen = true }).Stretched().Holding(TouchControls.Stick()),
        Group("Controls",
            Icon(Cross, 26).As(out editor.crosshair),
            Hints(),
            ToolBar(),
            BrushPanel(),
            TexturePicker(),
            LogicButtons(),
            PoseReadOut(),
            ObjectPanel(),
            EnvironmentPanel(),
            WeatherPanel(),
            CataloguePanel()).As(out editor.editorCanvas),
        IconButton("Hide controls", Icons.Eye, editor.ToggleNoHud).At(Alignment.TopRight, Edge, Edge).As(out editor.noHudButton),
        MapPanel(),
        Confirmation("Confirmation", "", () => editor.mapConfirm = true, () => editor.mapConfirm = false)
            .As(out editor.mapConfirmTitle).As(out editor.mapConfirmPanel).Hidden(),
        LoadingPanel(),
        ErrorDialog());

    private static SceneObject Caption(string text) => Heading(text).Set<Label>(label => label.Size = 11);

    /// <summary>
    /// The caption starts 30 from the left to clear the icon. The default width suits the side
    /// column; buttons in rows pass their own.
    /// </summary>
    private static SceneObject ToolButton(string name, Texture icon, string text, Action click, float width = SideButtonWidth) =>
        BlankButton(name, click).Wide(width).Holding(
            Caption(text).Stretched(30, 0, 4, 0),
            Icon(icon).Colored(Theme.Accent).At(Alignment.Left, 8));

    /// <summary>Its chevron says that a click leads on to another choice.</summary>
    private static SceneObject CyclingButton(string name, string text, Action click) => BlankButton(name, click).Holding(
        Caption(text).Stretched(8, 0, 18, 0),
        Icon(Icons.ChevronRight, 11).Colored(Theme.Accent).At(Alignment.Right, 6));

    // Solid, as the markers of flags and zones would show through and pass for controls.
    private static SceneObject SidePanel(string name, float width, params IEnumerable<SceneObject> rows) =>
        PanelColumn(name, rows).Padded(Edge, Edge).Wide(width).Colored(Theme.Panel.WithAlpha(1)).Hidden();

    /// <summary>
    /// The flexible heading takes up the spare width and so pushes the close button to the right
    /// end.
    /// </summary>
    private static SceneObject Header(string text, Action close) =>
        Row("Header", Heading(text).Flexible(), IconButton("Close", Icons.Close, close, Theme.RowHeight)).High(Theme.RowHeight);

    private SceneObject ToolBar()
    {
        SceneObject modes = Row("Modes",
            Mode(VornEditor.EditMode.sculpt, Icons.Sculpt, "Sculpt"),
            Mode(VornEditor.EditMode.paint, Icons.Paint, "Paint"),
            Mode(VornEditor.EditMode.logic, Icons.Cube, "Objects")).Fitted().At(Alignment.Top, 0, Edge);
        // Collected from the finished row, hence in its order: sculpt, paint, objects. Moving a
        // mode in the row also moves its index here.
        editor.editModeButtons = [.. modes.GetAllBelow<Button>()];

        // Undo is shifted left by a button's height and a gap, which leaves the corner to Hide
        // controls.
        return Element("Tool bar").Stretched().Holding(
            ToolButton("Maps", Icons.Map, "Maps", editor.ToggleExit).At(Alignment.TopLeft, Edge, Edge),
            modes,
            ToolButton("Undo", Icons.Undo, "Undo", editor.UndoMe, 78).As(out editor.undoButton)
                .At(Alignment.TopRight, Edge + Theme.ButtonHeight + Theme.Gap, Edge));

        // Each call captures its own mode for the click. The enum value also goes into the
        // object's name, as in Mode_sculpt.
        SceneObject Mode(VornEditor.EditMode mode, Texture icon, string text) =>
            ToolButton("Mode_" + mode, icon, text, () => editor.SelectEditMode(mode), 98);
    }

    /// <summary>
    /// The height of 61 is the sum of the lines, 20 + 20 + 17, and two gaps of 2. With the inset of
    /// 7 they reach 68, which is 8 short of AboveHints. Without the warning line they reach 46,
    /// again 8 short of AboveTwoHints. Justify is 1 to keep the lines at the bottom when the
    /// warning is missing. Change the heights and those two constants together.
    /// </summary>
    private SceneObject Hints() => Column("Hints",
            Line(Body("", 11).Colored(Theme.Danger).As(out editor.reachHint), 20),
            Line(Body("", 11).As(out editor.hint), 20),
            Line(Note("").Colored(Theme.Text.Shaded(0.8f)).As(out editor.steeringHint), 17))
        .Spaced(2).Set<UiStack>(lines => (lines.Align, lines.Justify) = (0.5f, 1)).Docked(Alignment.Bottom, 61, inset: 7);

    /// <summary>
    /// Height is fixed but width follows the text, so the backing covers no more of the view than
    /// it needs.
    /// </summary>
    private static SceneObject Line(SceneObject text, float height) => Plate("Line", Backing).High(height).Holding(text.Fitted())
        .With(new UiStack { Horizontal = true, Padding = new Vector2(Edge, 0), FitsContent = true });

    /// <summary>
    /// Its width must stay SideButtonWidth, because BesideButtons is worked out from that.
    /// </summary>
    private SceneObject LogicButtons() => Column("Logic",
            ToolButton("Add", Icons.Plus, "Add object", editor.ToggleObjectPanel).As(out editor.logicObjectButton),
            ToolButton("Land", Icons.Globe, "Landscape", editor.ToggleEnviromentPanel).As(out editor.logicEnviromentButton),
            ToolButton("Weather", Icons.Weather, "Weather", editor.ToggleWeatherPanel).As(out editor.weatherButton))
        .At(Alignment.TopLeft, Edge, BelowBar).Wide(SideButtonWidth);
}
