/*
 * Builds the loadout page: a row of classes, two weapon slots with a list under each, and the
 * slots and lists for sights. Buttons report to the menu control by class name or slot number, and
 * the page leaves its lists, pictures and template in the control's fields. Those arrays are
 * matched by position, so a slot's number, its picture and its list must keep the same index.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

// The controls keep to the left, so that the soldier and his weapon show on the right.
internal sealed partial class MenuScreen
{
    private const float LoadoutWidth = 280;

    private static readonly Template LoadoutEntry = new("Entry", () =>
        TileButton("", null, "").Colored(Theme.Card.WithAlpha(0.96f)).Set<Label>(caption => caption.Capitals = true));

    private SceneObject LoadoutPage()
    {
        menu.loadoutEntry = LoadoutEntry;
        menu.classSelectionButts = [.. Icons.AllClasses.Select(ClassButton)];
        menu.loadOutList = [ChoiceList("Primaries", 64), ChoiceList("Sidearms", 64)];
        // Set before Modifications runs, since that method puts these lists into its column. The
        // order is that of the slot numbers: optics 0, magnification 1, sight 2.
        menu.modifyList = [ChoiceList("Optics"), ChoiceList("Magnifications"), ChoiceList("Sights")];
        SceneObject primary = WeaponSlot("Primary", 0).High(56), sidearm = WeaponSlot("Sidearm", 1).High(42);
        // Index 0 is the primary and 1 the sidearm, as in loadOutList and in the numbers given to
        // WeaponSlot.
        menu.loadOutImage = [primary.Get<ButtonFace>().picture!, sidearm.Get<ButtonFace>().picture!];

        return Group("Loadouts",
            Image("Shade", Icons.Fade).Colored(Theme.Scrim.WithAlpha(0.8f)).Docked(Alignment.Left, 500),
            Header("Loadouts").Wide(LoadoutWidth).At(Alignment.TopLeft, Edge, 28),
            Column("Kit",
                Row("Classes", menu.classSelectionButts).High(54),
                Section("Weapons"),
                primary,
                menu.loadOutList[0],
                sidearm,
                menu.loadOutList[1],
                Modifications().As(out menu.modifyLoadout))
            .Fitted().Wide(LoadoutWidth).At(Alignment.TopLeft, Edge, SheetTop));
    }

    private SceneObject ClassButton(Texture icon)
    {
        // The icon's name is also the class's name in SelectClass, so renaming the texture changes
        // which class is asked for.
        SceneObject button = TileButton(icon.Name, icon, icon.Name, () => menu.SelectClass(icon.Name)).Flexible()
            .Set<Label>(label => label.Capitals = true)
            .Holding(Swatch("Chosen", Theme.Accent).Docked(Alignment.Bottom, 2, ends: 2).As(out SceneObject chosen));
        button.Get<ButtonFace>().mark = chosen;
        return button;
    }

    /// <summary>
    /// The caption ends at 12 + 90 = 102, just short of the picture, which starts at 104.
    /// </summary>
    private SceneObject WeaponSlot(string name, int slot) => BlankButton(name, () => menu.SelectLoadOut(slot)).Holding(
        Icon(null).Stretched(104, 7, 30, 7).As(out Picture picture),
        Heading("").Sized(90, 18).At(Alignment.Left, 12, -6).As(out Label caption),
        Note(name).Wide(90).At(Alignment.Left, 12, 9),
        Icon(Icons.ChevronDown, 12).Colored(Theme.Muted).At(Alignment.Right, 10))
        .With(new ButtonFace { picture = picture, caption = caption });

    private SceneObject Modifications()
    {
        SceneObject[] slots =
        [
            ModifySlot("Optics", 0, Icons.Eye).Flexible(),
            ModifySlot("Magnification", 1, Icons.Magnifier),
            ModifySlot("Sight", 2, Icons.IronSight).Flexible(),
        ];
        // Kept in slot order. The screen shows another order: sight and optics share a row, with
        // magnification beneath.
        menu.modifyImage = [.. slots.Select(slot => slot.Get<ButtonFace>().picture!)];
        return Column("Modifications", Section("Sights"), Row("Sight and optics", slots[2], slots[0]), slots[1])
            .Holding(menu.modifyList).Fitted();
    }

    private SceneObject ModifySlot(string name, int slot, Texture icon) => BlankButton(name, () => menu.SelectModify(slot)).Holding(
        Icon(icon, 16).Colored(Theme.Accent).At(Alignment.Left, 10).As(out Picture picture),
        Heading(name).Stretched(34, 0, 26, 0).Set<Label>(label => label.Size = 11).As(out Label caption),
        Icon(Icons.ChevronDown, 12).Colored(Theme.Muted).At(Alignment.Right, 10))
        .With(new ButtonFace { picture = picture, caption = caption });

    /// <summary>
    /// Two cells and their gap take 130 + 4 + 130 = 264 of the column's 280, so choices stand two
    /// abreast. The list starts hidden.
    /// </summary>
    private static SceneObject ChoiceList(string name, float rowHeight = 44) =>
        Element(name, new UiGrid { CellSize = new Vector2(130, rowHeight), Spacing = 4 }).Hidden();
}
