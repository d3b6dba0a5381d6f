/*
 * Builds the screen on which a player picks a side, a class and a starting point, with the card
 * that names the killer above it. Clicks go straight to the match controller, while highlights and
 * hints are conditions that read the controller's state through Shown. Building it also fills the
 * controller's fields for the banner, the killer's text, the class buttons and the parts of the
 * deploy button, so the controller can drive them later.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    /// <summary>
    /// With the 14 of a caption this makes 68, which fits the 71 left inside the 88 high panel
    /// after its margins of 7 and 10.
    /// </summary>
    private const float ChoiceHeight = 54;

    private static SceneObject Choice(string heading, SceneObject buttons) =>
        Element(heading).Holding(
            SmallCapitals(heading).Docked(Alignment.Top, 14),
            buttons.Docked(Alignment.Bottom, ChoiceHeight));

    /// <summary>
    /// The wash and the line are children of one Shown swatch, so a single condition governs both.
    /// They are added after the button's own content.
    /// </summary>
    private static SceneObject Underlined(SceneObject button, Color color, Func<bool> chosen) => button.Holding(
        Shown(Swatch("Chosen", color.WithAlpha(0.16f)), chosen).Stretched(1)
            .Holding(Swatch("Line", color).Docked(Alignment.Bottom, 2)));

    private static SceneObject DeployHint(Func<bool> applies, string text) => Shown(Note(text), applies).Docked(Alignment.Top, 14);

    /// <summary>
    /// The banner has its own group, which the controller keeps as bottomBanner. Canvases wraps it
    /// in another element for the pause condition, so the two never set the alpha of the same
    /// group.
    /// </summary>
    private SceneObject DeployScreen() =>
        Element("Deploy banner", game.bottomBanner = new UiGroup { Alpha = 0 }).Stretched().Hidden().Holding(
            KillerCard(),
            Panel("Choices").At(Alignment.Bottom, 0, Edge).Sized(620, 88).Holding(
                Row("Row",
                    Choice("Your side", Row("Teams", TeamButton(Teams.Blue), TeamButton(Teams.Red)).Spaced(4)).Wide(132),
                    Choice("Your class", Row("Classes", ClassButtons()).Spaced(4)).Wide(252),
                    Element("Go").Flexible().Holding(
                        DeployHint(() => !HoldsAFlag(), "You will start at the amber marker"),
                        DeployHint(HoldsAFlag, "Pick a blue flag to start there"),
                        DeployButton().Docked(Alignment.Bottom, ChoiceHeight))).Spaced(16).Stretched(10, 7, 10, 10),
                KeyList.Strip().At(Alignment.Top, 0, -24)));

    /// <summary>
    /// The condition reads killStats, which is assigned only further down this expression. It must
    /// therefore not be evaluated until the card is built. An empty text keeps the card away.
    /// </summary>
    private SceneObject KillerCard() =>
        Shown(Panel("Killer"), () => game.killStats.Text.Length > 0).At(Alignment.Top, 0, 72).High(46)
            .With(new UiStack { Horizontal = true, Spacing = 9, FitsContent = true }).Padded(12, 4).Holding(
                Icon(Icons.Skull, 24).Colored(Theme.Foe),
                Verbatim(HudText("", 13, Alignment.Left)).Named("Killed by").Fitted().Set<Label>(text => text.MaxWidth = 114)
                    .As(out game.killStats));

    /// <summary>
    /// The two deploy hints occupy the same place and use this result and its opposite, so only one
    /// applies at a time. With no flags the loop does not run, and the hint about the amber marker
    /// applies.
    /// </summary>
    private bool HoldsAFlag()
    {
        foreach (GameManager.Flag flag in game.flags)
        {
            // Before there is a local player, the lobby stands in for the team.
            if (flag.IsHeldBy(game.localPlayer?.team ?? Teams.Lobby))
                return true;
        }

        return false;
    }

    private SceneObject TeamButton(string team) =>
        Underlined(TileButton("Team " + team, HelmetOf(team), ArmyOf(team).ToUpperInvariant(), () => game.SwitchTeam(team)),
            Theme.Friend, () => game.localPlayer?.team == team).Flexible();

    /// <summary>
    /// The list goes both to the row on the screen and to the controller, so the two share the same
    /// buttons.
    /// </summary>
    private IReadOnlyList<SceneObject> ClassButtons()
    {
        // Zip pairs names and icons by position and stops at the shorter list, so a class without
        // an icon at the same index would get no button.
        game.classSelectionButts = [.. Classes.All.Zip(Icons.AllClasses, ClassButton)];
        // The stored class is marked at once, with Assault if none is stored. The underline is
        // separate and waits for the local player's class.
        Classes.Highlight(game.classSelectionButts, preferences.GetString(PreferenceKeys.MyClass, Classes.Assault));
        return game.classSelectionButts;
    }

    private SceneObject ClassButton(string name, Texture icon) =>
        Underlined(TileButton("Class " + name, icon, name.ToUpperInvariant(), () => game.SelectClass(name)),
            Theme.Accent, () => game.localPlayer?.myClass == name).Flexible();

    // The plate is a dull amber, so that the dark caption can be read before the fill has reached it.
    private SceneObject DeployButton() =>
        Plate("Deploy", Theme.Accent.Shaded(0.55f)).With(new Button { DisabledColor = Color.White.Shaded(0.7f) })
            .Set<Button>(button => button.Clicked += game.RespawnPlayer).Holding(
                Plate("Wait", Theme.Accent).Stretched().As(out game.respawnButtStats),
                Title("DEPLOY").Aligned(Alignment.Center).Colored(Theme.Ink).Stretched().Set<Label>(text => text.Shadow = false)
                    .As(out game.respawnButtCaption));
}
