/*
 * Builds the map dialog, the loading screen and the failure dialog, and hands the pieces that
 * change later to the editor by writing them into its fields. MapPanel puts together the scrolling
 * list, NameRow and the action buttons; cards for maps come from the mapListCard template, beside
 * the fixed card from NewMapCard. The buttons only call the editor, so no map is read or written
 * here. All three panels start hidden.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

// The map panel and its dialogs.
internal sealed partial class EditorInterface
{
    private const int LongestMapName = 32;

    private SceneObject MapPanel()
    {
        editor.mapListCard = new Template("Map card", MapCard);
        SceneObject list = ScrollGrid("Map list", 130, 112, NewMapCard()).Flexible();
        // The New map card already sits in this node, so clearing the node wholesale would remove
        // it too.
        editor.mapListCards = list.Get<ScrollList>().Content.Node;

        SceneObject actions = Row("Actions",
            ToolButton("Load", Icons.Folder, "Load", editor.LoadMap, 96).As(out Button load),
            ToolButton("Save", Icons.Save, "Save", editor.SaveMap, 96).As(out Button save),
            ToolButton("Delete map", Icons.Bin, "Delete", editor.DeleteMap, 96).As(out Button delete),
            Note("Leaving does not save.").Aligned(Alignment.Right).Flexible(),
            ToolButton("Exit", Icons.Exit, "Leave editor", editor.ExitMap, 136));
        // In the order load, save, delete. Exit is left out, so whatever is done to these three as
        // a group leaves the way out alone.
        editor.mapListButtons = [load, save, delete];

        return Dialog("Map panel", 600,
            Header("Map editor", editor.ToggleExit),
            Note("Start a new map, or choose one to load, to save your work into, or to delete."),
            Column("Maps", list, NameRow()).High(270),
            Rule(),
            actions).As(out editor.exitPanel).Hidden();
    }

    /// <summary>
    /// The picture stops 24 above the bottom edge, as the name takes 22 there and an inset of 1.
    /// ButtonFace carries the three parts that differ from card to card, which spares a search
    /// through the children.
    /// </summary>
    private static SceneObject MapCard() => Plate("", Theme.Muted.Shaded(0.62f)).With(new Button { TintsChildren = false }).Holding(
        CardName("").As(out Label name),
        Image("Picture").Colored(Theme.Shade).Stretched(3, 3, 3, 24).As(out Picture picture),
        Image("Chosen", Icons.Disc).Colored(Theme.Accent).At(Alignment.TopRight, 7, 7).Sized(22, 22).Hidden().Holding(
            Icon(Icons.Check, 13).Colored(Theme.Ink)).As(out SceneObject chosen))
        .With(new ButtonFace { caption = name, picture = picture, mark = chosen });

    /// <summary>
    /// Rich text is off, so that a name containing markup characters is shown as it was typed.
    /// </summary>
    private static SceneObject CardName(string text) =>
        HudText(text, 11).Docked(Alignment.Bottom, 22, inset: 1, ends: 6).Set<Label>(label => label.RichText = false);

    private SceneObject NewMapCard() => BlankButton("New map", editor.ToggleNamePanel).Holding(
        CardName("New map"),
        Icon(Icons.Plus, 34).Colored(Theme.Accent).At(Alignment.Center, 0, 9));

    private SceneObject NameRow() => Row("Naming",
        Field("Map name", "Name of the new map", LongestMapName).As(out editor.mapNameInput),
        PrimaryButton("Create", "Create", editor.CreateMap).Wide(96),
        Note("A bare island replaces any unsaved work.").Flexible());

    /// <summary>
    /// The picture blocks the pointer, so controls beneath cannot be clicked during a load. Track
    /// and bar have the same size, and the bar comes second to lie over the track.
    /// </summary>
    private SceneObject LoadingPanel() =>
        Element("Loading", new Picture { Color = Theme.Scrim, BlocksPointer = true }).Stretched().Hidden().Holding(
            Swatch("Track", Theme.Line).Sized(260, 4),
            Swatch("Bar", Theme.Accent).Sized(260, 4).As(out editor.loadingBar),
            HudText("").At(Alignment.Center, 0, 18).Wide(300).As(out editor.loadingStatus));

    /// <summary>
    /// OK looks up mapErrorPanel when it is clicked. The field is not yet assigned while the button
    /// is being built, so the lambda must not be replaced by a value captured here.
    /// </summary>
    private SceneObject ErrorDialog() => Dialog("Failure", 360,
            Heading("").Colored(Theme.Danger).As(out editor.mapErrorTitle),
            Paragraph("").Set<Label>(label => label.RichText = false).As(out editor.mapErrorReason),
            PrimaryButton("OK", "OK", () => editor.mapErrorPanel.Active = false))
        .As(out editor.mapErrorPanel).Hidden();
}
