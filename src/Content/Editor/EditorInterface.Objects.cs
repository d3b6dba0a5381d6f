/*
 * Builds the catalogue of objects that can be added, the read-out of the selected object's pose
 * and the pad that moves, turns, copies or deletes it. Catalogue cards come from a template and go
 * into logicObjectCards. The pad's keys call the editor directly, except for the arrows, which
 * leave their presses to a DpadButton. Captions that change are stored in the editor's fields, and
 * both panels start hidden.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

// The catalogue, and the controls for the selected object.
internal sealed partial class EditorInterface
{
    /// <summary>
    /// Just fits a row of the pad: three keys of 48, two gaps of 4 and a padding of 10 at either
    /// side make 172. Change it together with PadKey.
    /// </summary>
    private const float ObjectPanelWidth = 172;
    private const float PadKey = 48;

    private SceneObject CataloguePanel()
    {
        // Caption and picture are empty in the template, and ButtonFace exposes them to be filled
        // in for each object.
        editor.logicObjectCardPrefab = new Template("Object card", () => BlankButton("").Holding(
                Body("", Theme.SmallSize).Aligned(Alignment.Center).Docked(Alignment.Bottom, 14, inset: 4, ends: 3)
                    .As(out Label name),
                Icon(null).Stretched(4, 4, 4, 19).As(out Picture picture))
            .With(new ButtonFace { caption = name, picture = picture }));

        SceneObject list = ScrollGrid("Objects", 82, 92).Stretched(Edge, 42, 4, Edge);
        editor.logicObjectCards = list.Get<ScrollList>().Content.Node;
        // It starts to the right of the side buttons, so Add object stays within reach and can
        // close the panel again; that button and the header's cross call the same method. The
        // panel is opaque to keep markers from showing through.
        return Panel("Catalogue",
                Header("Add an object", editor.ToggleObjectPanel).Docked(Alignment.Top, Theme.RowHeight, Edge, Edge),
                list)
            .Colored(Theme.Panel.WithAlpha(1)).Stretched(BesideButtons, BelowBar, Edge, AboveHints)
            .As(out editor.logicObjectPanel).Hidden();
    }

    /// <summary>
    /// Shares its width and right margin with the selection panel, so the two line up.
    /// </summary>
    private SceneObject PoseReadOut() =>
        Plate("Pose", Backing).At(Alignment.TopRight, Edge, BelowBar).Sized(ObjectPanelWidth, 50).Holding(
            Body("", Theme.SmallSize).Stretched(Edge, 2, 4, 2).As(out editor.transformStatus));

    /// <summary>
    /// The middle row and middle column form a cross for X and Z around SNAP, with Y in the left
    /// corners. TransformTwist serves two keys, and its flag chooses between Turn and Tilt, not
    /// between two directions of one turn. The captions MOVE and PRECISION 0.1 are only starting
    /// texts, so they must agree with the editor's initial mode and step.
    /// </summary>
    private SceneObject ObjectPanel() => SidePanel("Selection", ObjectPanelWidth,
            CyclingButton("Transform mode", "MOVE", editor.ToggleTransformMode).High(Theme.RowHeight)
                .As(out editor.transformModeStatus),
            CyclingButton("Precision", "PRECISION 0.1", editor.ToggleTransformPrecision).High(Theme.RowHeight)
                .As(out editor.transformPrecisionStatus),
            PadRow(
                Arrow("Y+", Icons.ChevronUp, Vector3.Up),
                Arrow("Z+", Icons.ChevronUp, Vector3.Forward),
                Key("Turn", Icons.Undo, "Turn 45°", () => editor.TransformTwist(negative: true))),
            PadRow(
                Arrow("X−", Icons.ChevronLeft, -Vector3.Right),
                SecondaryButton("Reset", "SNAP", editor.TransformReset).Set<Label>(label => label.Size = 9)
                    .As(out editor.dpadStatus),
                Arrow("X+", Icons.ChevronRight, Vector3.Right)),
            PadRow(
                Arrow("Y−", Icons.ChevronDown, Vector3.Down),
                Arrow("Z−", Icons.ChevronDown, -Vector3.Forward),
                Key("Tilt", Icons.Switch, "Tilt 45°", () => editor.TransformTwist(negative: false))),
            Rule(),
            PadRow(
                Key("Copy", Icons.Copy, "Copy", editor.ObjectDuplicate).As(out editor.transformCopyButton),
                Key("Delete", Icons.Bin, "Delete", editor.ObjectDelete).As(out editor.transformDeleteButton),
                Key("Done", Icons.Check, "Done", editor.ObjectDeselect).Colored(Theme.Accent.Shaded(0.7f))))
        .Spaced(4).At(Alignment.BottomRight, Edge, AboveTwoHints).As(out editor.logicObjectTransformPanel);

    /// <summary>
    /// One width for every key makes the three rows line up as columns.
    /// </summary>
    private static SceneObject PadRow(params SceneObject[] keys) =>
        Row("Keys", keys.Select(key => key.Wide(PadKey))).Spaced(4).High(42);

    /// <summary>
    /// The click may be left out, as Arrow does, when another component handles the press.
    /// </summary>
    private static SceneObject Key(string name, Texture icon, string text, Action? click = null) => BlankButton(name, click).Holding(
        Icon(icon, 15).At(Alignment.Top, 0, 7),
        Body(text, 9).Aligned(Alignment.Center).Docked(Alignment.Bottom, 13, inset: 4, ends: 2));

    /// <summary>
    /// The name doubles as the caption. Direction is a unit vector; no step length is chosen here.
    /// </summary>
    private SceneObject Arrow(string name, Texture icon, Vector3 direction) =>
        Key(name, icon, name).With(new DpadButton(editor, direction));
}
