/*
 * Builds the match screen as a sequence of canvases and, along the way, fills the controller's
 * fields with the elements it will update. Canvases is the entry point, and the other parts of the
 * class each supply the builders for one area. Some elements are driven by the controller through
 * those fields, others by conditions that Shown attaches. Building has side effects and a fixed
 * order, since later builders use what earlier ones return.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>Everything on the screen during a match, wired to the match controller as it is built.</summary>
public sealed partial class MatchHud(GameManager game, Preferences preferences)
{
    /// <summary>
    /// The common distance from the screen's edges. BelowTopBar builds on it and comes to 40.
    /// </summary>
    private const float Edge = 10;

    /// <summary>Of the score bars and the buttons along the top.</summary>
    private const float TopBarHeight = 26;

    /// <summary>Where whatever hangs below the top bar begins.</summary>
    private const float BelowTopBar = Edge + TopBarHeight + 4;

    /// <summary>From the bottom up: the markers of things in the world, then the HUD, then what covers it.</summary>
    public IEnumerable<SceneObject> Canvases()
    {
        // As an iterator this runs only while it is enumerated, and stops at each yield. The
        // controller's fields are complete only after the last canvas has been taken, and a second
        // enumeration would build everything anew and replace them.
        var touch = new TouchControls();
        bool staticStick = preferences.GetToggle(PreferenceKeys.StaticJoystick, PreferenceDefaults.StaticJoystick);
        // The preference is stored the other way round: a static stick is one that does not float.
        touch.Group.Node.Set<Joystick>(stick => stick.IsFloating = !staticStick);
        game.allHUDButtons = touch.Buttons;
        (game.defaultBlueColor, game.defaultRedColor) = (Theme.Friend, Theme.Foe);

        yield return ScreenCanvas("Canvas_Shade", sortOrder: -2).Holding(VignettePass.Build(alpha: 0.3f));
        yield return MarkerCanvas("Canvas_Screen").With(new UiGroup()).Holding(WorldMarkers());
        // Arguments are evaluated from left to right, and this relies on it. KillFeed yields the
        // feed that ChatField needs, and ChatField yields the button that MenuButtons needs. The
        // order also sets what covers what, so the loading panel and pause menu come last.
        yield return ScreenCanvas("Canvas_Control").Holding(
            touch.Group.Node,
            SoldierReadouts(),
            Group("HUD_KillFeed", Group("Feeds", KillFeed(out UiRect feed), XpFeed())),
            Shown(Element("Deploy screen"), () => !game.pauseMenuObject.Active).Stretched().Holding(DeployScreen()),
            Scoreboard(),
            CombatAreaWarning(),
            ChatField(feed, out SceneObject chatButton),
            Group("HUD_Menu", ScoreBars(), MenuButtons(chatButton)),
            VotePanel(),
            ResultPanel(),
            LoadingPanel(),
            PauseMenu());
    }

    /// <summary>
    /// The group starts at an alpha of 0, so the element is unseen until the condition is first
    /// found true. It adds a group of its own, so an element that already has one should be wrapped
    /// first, as the deploy screen is.
    /// </summary>
    private static SceneObject Shown(SceneObject element, Func<bool> condition) =>
        element.With(new ShownWhile { condition = condition, group = element.Add(new UiGroup { Alpha = 0 }) });

    /// <summary>Puts the dark plate of a read-out behind an element.</summary>
    internal static SceneObject Backed(SceneObject element) =>
        element.With(new Picture { Texture = Icons.Plate, Border = 4, Color = Theme.Shade.WithAlpha(0.72f) });

    private static SceneObject SmallCapitals(string text, float size = 9) =>
        Heading(text).Colored(Theme.Muted).High(14).Set<Label>(label => label.Size = size);

    /// <summary>For text that holds a player's name, whose brackets are not tags.</summary>
    private static SceneObject Verbatim(SceneObject text) => text.Set<Label>(label => label.RichText = false);

    /// <summary>
    /// Whatever is not Red counts as British, the lobby included. HelmetOf follows the same rule,
    /// so name and helmet agree.
    /// </summary>
    private static string ArmyOf(string team) => team == Teams.Red ? "German" : "British";

    private static Texture HelmetOf(string team) => team == Teams.Red ? Icons.GermanHelmet : Icons.BritishHelmet;

    /// <summary>
    /// Apart from the minimap, nothing here is handed to the controller, so these elements can be
    /// told apart only by their names. The whole group starts with an alpha of 0.
    /// </summary>
    private SceneObject SoldierReadouts() => Group("HUD_Player_Other",
        Image("Hit_Indicator", Icons.HitDirection).Colored(Color.Clear).Sized(220, 220),
        Image("Hit_Crosshair", Icons.HitMarker).Colored(Color.Clear).Sized(30, 30),
        MinimapPanel(),
        Backed(Element("Vitals")).At(Alignment.BottomLeft, Edge, Edge).Sized(MinimapSide, 38).Holding(
            HudText("", 18, Alignment.Left).Named("Health_Stats").Stretched(9, 2, 9, 11),
            Swatch("Health track", Theme.Line).Docked(Alignment.Bottom, 4, inset: 7, ends: 9)
                .Holding(Swatch("Health", Theme.Text).Stretched())),
        Backed(Row("Rounds", HudText("", 13).Named("Ammo").Fitted())).Padded(11, 0).High(38).Fitted()
            .At(Alignment.BottomRight, Edge, Edge))
        .Set<UiGroup>(group => group.Alpha = 0);

    /// <summary>
    /// The scoreboard is looked up at the click, not when the button is made, so the button follows
    /// whatever scoreBoard holds then.
    /// </summary>
    private SceneObject MenuButtons(SceneObject chatButton) =>
        Row("Buttons",
            chatButton,
            IconButton("Scoreboard button", Icons.Scoreboard, () => game.scoreBoard.ToggleScoreUI(), TopBarHeight),
            IconButton("Pause button", Icons.Pause, game.TogglePauseMenu, TopBarHeight))
        .Spaced(4).High(TopBarHeight).Fitted().At(Alignment.TopRight, Edge, Edge);

    /// <summary>
    /// The label sits on the panel itself and starts without text. The controller gets the label
    /// alone, and the panel stays hidden until it is activated.
    /// </summary>
    private SceneObject CombatAreaWarning() =>
        Panel("Combat area").At(Alignment.Center, 0, 90).Sized(160, 72).Hidden().With(game.returnCombat = new Label
        {
            Size = Theme.HeadingSize,
            Weight = FontWeight.Bold,
            Alignment = Alignment.Center,
            Wrap = true,
            Color = Theme.Danger,
        });
}
