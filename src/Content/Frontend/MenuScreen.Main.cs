/*
 * Builds the menu's first page: the wordmark and entries on the left, the player's name and a
 * promoted map on the right. Entries mostly open another page through Opening, while the map
 * editor loads a scene of its own and Quit calls the menu control directly. Controls that the menu
 * control must reach later are stored in its fields as they are built.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    /// <summary>
    /// The loadout page keeps to this margin too.
    /// </summary>
    private const float Edge = 36;
    /// <summary>
    /// Shared by the name field and the promotion, so that they match in width.
    /// </summary>
    private const float PromotionWidth = 144;
    private const float EntryWidth = 300;

    /// <summary>
    /// The wordmark is 4 wider than the entries and starts 2 further left, so it overhangs them by
    /// 2 on either side. The promotion sits in a clip as large as the page, which cuts it off while
    /// it is beyond the edge.
    /// </summary>
    private SceneObject MainPage() => Group("Main",
        Image("Shade", Icons.Fade).Colored(Theme.Scrim.WithAlpha(0.82f)).Docked(Alignment.Left, 560),
        Wordmark.Build(EntryWidth + 4).At(Alignment.TopLeft, Edge - 2, 44),
        Column("Entries",
            Entry("Play", Icons.Play, "Fight beside bots, or host for friends", Opening(MenuPages.MatchSetup), leading: true),
            Entry("Multiplayer", Icons.Globe, "Find a server, or join by address", Opening(MenuPages.Servers))
                .As(out menu.onlinePanelButton),
            Entry("Loadouts", Icons.Helmet, "Weapons and sights for each class", Opening(MenuPages.Loadouts)),
            Entry("Community maps", Icons.Download, "Battlefields made by other players", Opening(MenuPages.CommunityMaps)),
            Entry("Map editor", Icons.Sculpt, "Build a battlefield of your own", () => menu.LoadScene(SceneNames.Editor)),
            Row("Lesser entries",
                SecondaryButton("Settings", "Settings", Opening(MenuPages.ControlSettings)).Flexible(),
                SecondaryButton("About", "About", Opening(MenuPages.About)).Flexible(),
                SecondaryButton("Quit", "Quit", menu.QuitGame).Flexible()))
        .Fitted().Wide(EntryWidth).At(Alignment.TopLeft, Edge, 136),
        Note("").Named("Version").At(Alignment.BottomLeft, Edge, 14).As(out menu.gameVer),
        NameField().At(Alignment.TopRight, 20, 46),
        Element("Promotion window", new UiClip()).Stretched().Holding(Promotion()));

    /// <summary>An icon, then a title over a line that explains it. It grows if that line does.</summary>
    private static SceneObject Entry(string title, Texture icon, string line, Action click, bool leading = false)
    {
        SceneObject button = leading
            ? Plate(title, Theme.Accent).With(new Button())
            : Plate(title, Theme.Shade.WithAlpha(0.78f)).With(new Button { HighlightedColor = new Color(5, 4, 3, 1.2f) });
        button.Get<Button>().Clicked += click;
        // The stack fits its height to the texts, so a line that wraps makes the button taller.
        // The icon floats, which keeps it out of the stack's flow.
        return button.With(new UiStack { Padding = new Vector2(0, leading ? 10 : 6), FitsContent = true }).Holding(
            Icon(icon, 20).Colored(leading ? Theme.Ink : Theme.Accent).At(Alignment.Left, 14).Floating().As(out Picture picture),
            Column("Texts",
                Indented(Heading(title).Colored(leading ? Theme.Ink : Theme.Text).High(18)).As(out Label caption),
                Indented(Hint(line).Colored(leading ? Theme.Ink.WithAlpha(0.8f) : Theme.Muted)).As(out Label detail))
            .Spaced(0).Fitted().Set<UiStack>(texts => texts.Align = 1))
        .With(new ButtonFace { picture = picture, caption = caption, detail = detail });

        // The texts are 300 - 48 = 252 wide and pushed to the far side, which leaves 48 on the
        // left. The icon ends at 14 + 20 = 34, so 14 stay clear between them.
        static SceneObject Indented(SceneObject text) => text.Wide(EntryWidth - 48);
    }

    /// <summary>
    /// The name is applied when editing ends, not at each keystroke. The event's own argument is
    /// ignored.
    /// </summary>
    private SceneObject NameField() => Field("Name", "Your name", limit: 24).Wide(PromotionWidth).As(out menu.userNameInput)
        .Set<TextField>(name => name.EditEnded += _ => menu.ApplyUserName());

    // It starts beyond where it slides away to, so that the menu's first frames are free of web requests.
    private SceneObject Promotion() =>
        BlankButton("Promotion").Sized(PromotionWidth, 116).At(Alignment.TopRight, -400, 80).As(out menu.mapPromo).Holding(
            Image("Thumbnail").Stretched(3, 3, 3, 23).As(out Picture thumbnail),
            Section("From the community").Aligned(Alignment.Center).Docked(Alignment.Bottom, 22, ends: 6))
        .With(new ButtonFace { picture = thumbnail });
}
