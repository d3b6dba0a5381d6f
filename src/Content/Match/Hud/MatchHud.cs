using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>Everything on the screen during a match, wired to the match controller as it is built.</summary>
public sealed partial class MatchHud(GameManager game, Preferences preferences)
{
    private const float Edge = 10;

    /// <summary>From the bottom up: the markers of things in the world, then the HUD, then what covers it.</summary>
    public IEnumerable<SceneObject> Canvases()
    {
        var touch = new TouchControls();
        touch.Group.Node.Set<Joystick>(stick => stick.IsFloating = !preferences.GetToggle(PreferenceKeys.StaticJoystick, false));
        game.allHUDButtons = touch.Buttons;

        yield return ScreenCanvas("Canvas_Shade", sortOrder: -2).Holding(
            Image("Vignette", Icons.Vignette).Colored(Color.Black.WithAlpha(0.3f)).Stretched());
        yield return WorldMarkers();
        yield return ScreenCanvas("Canvas_Control").Holding(
            touch.Group.Node,
            SoldierReadouts(),
            DeployBanner(),
            Scoreboard(),
            Group("HUD_KillFeed", KillFeed(), XpFeed()),
            Group("HUD_Menu", ScoreBars(), MenuButtons()),
            CombatAreaWarning(),
            VotePanel(),
            ResultPanel(),
            LoadingPanel(),
            PauseMenu());
    }

    private SceneObject SoldierReadouts() => Group("HUD_Player_Other",
        Image("Hit_Indicator", Icons.HitDirection).Colored(Color.Clear).Sized(260, 260),
        Image("Hit_Crosshair", Icons.HitMarker).Colored(Color.Clear).Sized(30, 30),
        MinimapPanel(),
        Element("Vitals").At(Alignment.BottomLeft, Theme.Margin, Theme.Margin).Sized(130, 32).Holding(
            HudText("", 20, Alignment.BottomLeft).Named("Health_Stats").Stretched(0, 0, 0, 6),
            Swatch("Health track", Theme.Shade).Docked(Alignment.Bottom, 5).Holding(Swatch("Health", Theme.Text).Stretched())),
        HudText("", 13, Alignment.BottomRight).Named("Ammo").At(Alignment.BottomRight, Theme.Margin, 12).Sized(200, 36))
        .Set<UiGroup>(group => group.Alpha = 0);

    private SceneObject MenuButtons() =>
        Row("Buttons",
            Field("InputField_Chat", "Chat (Enter)", limit: 120).Wide(104).Set<TextField>(chat => chat.DiscardsOnEscape = true),
            IconButton("Scoreboard button", Icons.Scoreboard, () => game.scoreBoard.ToggleScoreUI(), 24),
            IconButton("Pause button", Icons.Pause, game.TogglePauseMenu, 24))
        .Spaced(4).High(24).Fitted().At(Alignment.TopRight, Edge, Edge);

    private SceneObject CombatAreaWarning() =>
        HudText("", 20).Named("Combat area").At(Alignment.Center, 0, 90).Sized(420, 60).Colored(Theme.Danger).Hidden()
            .As(out game.returnCombat);
}
