using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    private SceneObject DeployBanner()
    {
        game.classSelectionButts =
        [
            .. Classes.All.Zip(Icons.AllClasses, (name, icon) =>
                TileButton("Class " + name, icon, name.ToUpperInvariant(), () => game.SelectClass(name)).Wide(62)),
        ];
        Classes.Highlight(game.classSelectionButts, preferences.GetString(PreferenceKeys.MyClass, Classes.Assault));

        return Element("Deploy banner", game.bottomBanner = new UiGroup { Alpha = 0 }).Docked(Alignment.Bottom, 130, inset: Edge).Hidden().Holding(
            HudText("", 16).Named("Killed by").At(Alignment.Top).Sized(300, 46).Set<Label>(text => text.RichText = false).As(out game.killStats),
            Panel("Choices").At(Alignment.Bottom).Sized(600, 76).Holding(
                Row("Row",
                [
                    Column("Teams", TeamButton(Teams.Blue, "British"), TeamButton(Teams.Red, "German")).Wide(110),
                    Spacer(),
                    .. game.classSelectionButts,
                    Spacer(),
                    DeployButton(),
                ]).Stretched(8)));
    }

    private SceneObject TeamButton(string team, string army) => SecondaryButton("Team " + team, army, () => game.SwitchTeam(team)).Flexible();

    private SceneObject DeployButton() => BlankButton("Deploy", game.RespawnPlayer).Wide(150).Holding(
        Swatch("Wait", Theme.Accent).Stretched(1).As(out game.respawnButtStats),
        Title("DEPLOY").Aligned(Alignment.Center).Colored(Theme.Ink).Stretched());

    private SceneObject VotePanel() =>
        PanelColumn("Vote",
            Note("").As(out game.voteKickTitle),
            Body("").As(out game.voteKickWho),
            Row("Answers",
                SecondaryButton("Vote yes", "", () => game.Vote(yes: true)).Flexible().As(out game.voteKickYes),
                SecondaryButton("Vote no", "", () => game.Vote(yes: false)).Flexible().As(out game.voteKickNo)))
        .Padded(10, 10).At(Alignment.TopLeft, Edge, 132).Wide(170).Hidden().As(out game.voteKickPanel);

    private SceneObject ResultPanel() => Swatch("Result", Theme.Scrim).Stretched().Hidden().Holding(
        Title("").Named("Verdict").Aligned(Alignment.Center).At(Alignment.Center, 0, 50).Sized(500, 150)
            .Set<Label>(text => text.Size = 36).As(out game.resultText),
        HudText("", 26).Named("XP").Colored(Theme.Accent).At(Alignment.Center, 0, -70).Sized(400, 64).As(out game.resultScore));

    private SceneObject LoadingPanel() => Swatch("Loading", Theme.Scrim.WithAlpha(1)).Set<Picture>(pane => pane.BlocksPointer = true).Stretched().Holding(
        Title("Vornhald").Aligned(Alignment.Center).At(Alignment.Center, 0, 34).Wide(300),
        Swatch("Track", Theme.Line).Sized(260, 3),
        Swatch("Bar", Theme.Accent).Sized(260, 3).As(out game.loadingBar),
        Note("").Named("Status").Aligned(Alignment.Center).At(Alignment.Center, 0, -18).Wide(300).As(out game.loadingStatus));

    private SceneObject PauseMenu() =>
        Dialog("Pause", 220,
            Heading("Paused"),
            PrimaryButton("Resume", "Resume", game.TogglePauseMenu),
            SecondaryButton("Leave", "Leave match", game.DisconnectPlayer))
        .Hidden().As(out game.pauseMenuObject);
}
