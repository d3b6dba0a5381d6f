/*
 * Builds the page on which the on-screen buttons are dragged into place. The controls shown here
 * are the same objects that the menu's controller receives, so its reset, load and save handlers
 * act on what the player sees.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    private SceneObject TouchLayoutPage()
    {
        // Hand both parts over together: the group below is put into the page, and the buttons
        // belong to it.
        var controls = new TouchControls(forLayoutPage: true);
        (menu.allButtons, menu.playerHudCanvas) = (controls.Buttons, controls.Group);
        // Sheet would not serve here: its header leads back to the main page and its panel would
        // fill the middle.
        return Group("Touch layout",
            Swatch("Dimming", Theme.Scrim.WithAlpha(0.3f)).Stretched(),
            controls.Group.Node,
            Column("Tools",
                Row("Header",
                    IconButton("Back", Icons.ChevronLeft, Opening(MenuPages.ControlSettings)),
                    Spacer(0),
                    Title("Touch layout").Flexible(),
                    SecondaryButton("Reset", "Reset", menu.CustomHUDReset).Wide(84),
                    SecondaryButton("Load", "Load", menu.CustomHUDLoad).Wide(84),
                    PrimaryButton("Save", "Save", menu.CustomHUDSave).Wide(84)),
                HudText("Drag each button to where you want it on a touch screen, then save.", 11, Alignment.Left))
            .Fitted().Wide(SheetWidth).At(Alignment.Top, 0, 28));
    }
}
