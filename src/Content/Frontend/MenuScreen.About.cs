/*
 * Builds the About page and the question that guards the erasing of data. The page's erase button
 * does no more than show the question; "no" hides it again, and "yes" runs Erase, which clears the
 * data and goes back to the launch gate.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    /// <summary>
    /// Made at the first press of the erase button and kept from then on. The "no" action may name
    /// the property itself, since it runs after the field is set.
    /// </summary>
    private SceneObject EraseQuestion => field ??= Confirmation(
        "Erase question", "Erase your settings, loadouts and experience?", yes: Erase,
        no: () => EraseQuestion.Active = false).Hidden();

    private SceneObject AboutPage() => Sheet("About", Column("Body",
        Spacer(),
        Wordmark.Build(300),
        Spacer(8),
        Paragraph("An infantry battle for the beaches, hedgerows and villages of Normandy, on ground that every grenade changes.")
            .Aligned(Alignment.Top).Wide(360),
        Note("").Aligned(Alignment.Center).As(out menu.gameEngineVer),
        Spacer(8),
        Row("Links",
            MenuButton("Chat", Icons.Chat, "Chat", () => menu.OpenSocial(MenuControl.ChatService)).Flexible(),
            MenuButton("Videos", Icons.Play, "Videos", () => menu.OpenSocial("youtube")).Flexible()).Sized(300, 36),
        Spacer(),
        Row("Data",
            Hint("Set in the Inter typeface, under the SIL Open Font License.").Flexible(),
            SecondaryButton("Erase data", "Erase my data", () => EraseQuestion.Active = true))
        .Wide(SheetWidth - 2 * Theme.Margin).Set<UiStack>(row => row.Align = 0.5f))
        .Set<UiStack>(column => column.Align = 0.5f));

    // Starting over makes every control show its default again.
    private void Erase()
    {
        // The data has to go before the scene loads, or the new controls could be set from the old
        // values.
        menu.DeleteAllData();
        menu.LoadScene(SceneNames.LaunchGate);
    }
}
