/*
 * Builds the panels that interrupt play: the vote, the result, the loading screen and the pause
 * menu. The full-screen ones start from Backdrop, which fills the screen and blocks the pointer.
 * Vote, result and pause begin hidden, while loading is visible from the start. Texts and bars
 * that change are handed to the controller as they are built, and texts with fixed wording are
 * chosen by conditions instead.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    private const float PageMargin = 36;

    /// <summary>
    /// Blocking the pointer keeps clicks from reaching the HUD under the panel.
    /// </summary>
    private static SceneObject Backdrop(string name, Color color) =>
        Element(name, new Picture { Color = color, BlocksPointer = true }).Stretched();

    /// <summary>
    /// Both hints fill the same space, and ShownFor picks the one for the player's kind of input.
    /// </summary>
    private static SceneObject VoteHint(bool touch, string text) =>
        Body(text, 9).Colored(Theme.Muted).Stretched().With(new ShownFor { Touch = touch });

    /// <summary>
    /// The offset from the top equals BelowMinimap, so the panel starts right under the minimap.
    /// The title and the name are verbatim, since they can hold a player's name with brackets in
    /// it.
    /// </summary>
    private SceneObject VotePanel() =>
        PanelColumn("Vote",
            Verbatim(Note("")).As(out game.voteKickTitle),
            Verbatim(HudText("", 13, Alignment.Left)).As(out game.voteKickWho),
            Row("Answers",
                Answer("Vote yes", Theme.Good, yes: true).As(out game.voteKickYes),
                Answer("Vote no", Theme.Danger, yes: false).As(out game.voteKickNo)).High(26),
            Element("Hint").High(12).Holding(
                VoteHint(touch: false, "Hold Alt to click, or say yes or no"),
                VoteHint(touch: true, "It takes ten votes")))
        .Spaced(3).Padded(8, 6).At(Alignment.TopLeft, Edge, Edge + MinimapSide + 6).Wide(170).Hidden().As(out game.voteKickPanel);

    /// <summary>
    /// Holding has to come before With: it builds the label that assigns tally, which ButtonFace
    /// then takes as its caption. The label starts empty, and the button carries no other text.
    /// </summary>
    private SceneObject Answer(string name, Color color, bool yes) =>
        BlankButton(name, () => game.Vote(yes)).Flexible().Holding(HudText("", 16).Colored(color).Stretched().As(out Label tally))
            .With(new ButtonFace { caption = tally });

    // The verdict and the score are one text with an empty line between them, through which the rule runs.
    private SceneObject ResultPanel() => Backdrop("Result", Theme.Scrim).Hidden().Holding(
        Swatch("Band", Theme.Shade.WithAlpha(0.94f)).Docked(Alignment.Center, 190).Holding(
            Swatch("Top", Theme.Line).Docked(Alignment.Top, 1),
            Swatch("Bottom", Theme.Line).Docked(Alignment.Bottom, 1),
            Swatch("Rule", Theme.Accent).Sized(64, 2),
            ResultArmy(Teams.Blue, -210),
            ResultArmy(Teams.Red, 210)),
        Title("").Named("Verdict").Aligned(Alignment.Center).Sized(340, 170).Set<Label>(text => text.Size = 38)
            .As(out game.resultText),
        HudText("", 26).Named("XP").Colored(Theme.Accent).At(Alignment.Center, 0, -140).Sized(400, 64).As(out game.resultScore));

    /// <summary>
    /// Both colours of the emblem are built in the same place and conditions choose between them,
    /// because the local player's side is not fixed when the HUD is built. Without a local player
    /// the comparison with null fails, so both armies show as the foe.
    /// </summary>
    private SceneObject ResultArmy(string team, float x)
    {
        return Element(team).At(Alignment.Center, x, -46).Holding(
            Shown(Emblem(Theme.Friend), () => game.localPlayer?.team == team),
            Shown(Emblem(Theme.Foe), () => game.localPlayer?.team != team));

        SceneObject Emblem(Color color) => Element("Emblem").Holding(
            Icon(HelmetOf(team), 34).Colored(color).At(Alignment.Center, 0, 8),
            SmallCapitals(ArmyOf(team), Theme.SmallSize).Colored(color).Aligned(Alignment.Center)
                .Wide(70).At(Alignment.Center, 0, -16));
    }

    /// <summary>
    /// Track and bar have the same position and size, and the bar comes later, so it covers the
    /// track as it grows. Both briefings are centred in the same spot and rely on their conditions
    /// to keep apart.
    /// </summary>
    private SceneObject LoadingPanel() => Backdrop("Loading", Color.Hex(0x131715)).Holding(
        Image("Contours", Chart.Contours).Colored(Theme.Accent.WithAlpha(0.1f)).Stretched(),
        Image("Shade", Icons.Vignette).Colored(Color.Black).Stretched(),
        Wordmark.Build(340).At(Alignment.Center, 0, 70),
        Briefing(conquest: false, "Team match", "Every enemy who falls is a point. The first side to reach the limit wins."),
        Briefing(conquest: true, "Conquest",
            "Stand by a flag to take it. Kills score, and so does holding more flags than the enemy."),
        Swatch("Track", Theme.Line).Docked(Alignment.Bottom, 3, inset: PageMargin, ends: PageMargin),
        Swatch("Bar", Theme.Accent).Docked(Alignment.Bottom, 3, inset: PageMargin, ends: PageMargin).As(out game.loadingBar),
        Body("").Named("Status").At(Alignment.BottomLeft, PageMargin, PageMargin + 12).Wide(360).As(out game.loadingStatus),
        SecondaryButton("Cancel", "Cancel", game.CancelLoading).At(Alignment.BottomRight, PageMargin, PageMargin + 12).Wide(100));

    /// <summary>
    /// Neither briefing shows until setupMatch is true. After that the mode decides: with
    /// IsConquest false, only the team match text applies.
    /// </summary>
    private SceneObject Briefing(bool conquest, string mode, string aim) =>
        Shown(Element(mode), () => game.setupMatch && game.IsConquest == conquest).Holding(
            Heading(mode).Colored(Theme.Accent).Aligned(Alignment.Center).At(Alignment.Center, 0, -24),
            Body(aim).Colored(Theme.Muted).Aligned(Alignment.Center).At(Alignment.Center, 0, -46).Wide(560));

    /// <summary>
    /// As assigns pauseMenuObject, whose Active state also decides whether the deploy screen is
    /// shown. That condition is created earlier in Canvases, so it must not be evaluated before
    /// this has run.
    /// </summary>
    private SceneObject PauseMenu() => Backdrop("Pause", Theme.Scrim.WithAlpha(0.78f)).Hidden().As(out game.pauseMenuObject).Holding(
        Image("Shade", Icons.Fade).Colored(Color.Black.WithAlpha(0.7f)).Across(0, 0.7f),
        Column("Choices",
            Title("Paused"),
            Element("State").High(30).Holding(
                PauseNote(() => game.IsServer, "You are the host: the battle waits, and it ends if you leave."),
                PauseNote(() => !game.IsServer, "The battle goes on without you.")),
            MenuButton("Resume", Icons.Play, "Resume", game.TogglePauseMenu),
            MenuButton("Leave", Icons.Exit, "Leave match", game.DisconnectPlayer)).Fitted().At(Alignment.Left, PageMargin).Wide(200),
        KeyList.Card().At(Alignment.Right, PageMargin));

    /// <summary>
    /// The two notes lie over each other in the 30 high State element, and are told apart only by
    /// opposite conditions. Wrapping lets the longer one take a second line within the menu's width
    /// of 200.
    /// </summary>
    private static SceneObject PauseNote(Func<bool> applies, string text) =>
        Shown(Note(text), applies).Aligned(Alignment.TopLeft).Stretched().Set<Label>(label => label.Wrap = true);
}
