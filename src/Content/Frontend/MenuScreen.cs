using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>The menu's pages and the panels over them, wired to its controller. Each page has a file of its own.</summary>
internal sealed partial class MenuScreen(MenuControl menu)
{
    /// <summary>What the narrowest window has room for.</summary>
    private const float SheetWidth = 608;
    private const float SheetTop = 70;
    private const float FullHeight = 382;

    public SceneObject Build()
    {
        SceneObject[] pages =
        [
            MainPage(), MatchSetupPage(), JoinPage(), LoadoutPage(), ControlsPage(), GraphicsPage(), SoundAndHudPage(),
            TouchLayoutPage(), ServersPage(), AboutPage(), CommunityMapsPage(),
        ];
        menu.menus = [.. pages.Select(page => page.Hidden().Get<UiGroup>())];
        foreach (UiGroup page in menu.menus)
            page.Alpha = 0;

        return ScreenCanvas("Menu")
            .Holding(pages)
            .Holding(AdsHeadsUp(), ErrorPanel(), LoadingPanel(), EraseQuestion);
    }

    private Action Opening(int page) => () => menu.SwitchMenu(page);

    /// <summary>A page that is one panel in the middle of the screen, under its title and its tabs.</summary>
    private SceneObject Sheet(
        string title, SceneObject body, float height = FullHeight, params IEnumerable<SceneObject> tabs) => Group(title,
        Swatch("Dimming", Theme.Scrim.WithAlpha(0.3f)).Stretched(),
        Element("Sheet").Sized(SheetWidth, UserInterface.ReferenceHeight).Holding(
            Header(title).Holding(tabs).Docked(Alignment.Top, Theme.ButtonHeight, inset: 28),
            Panel("Panel", body.Stretched(Theme.Margin)).Docked(Alignment.Top, height, inset: SheetTop)));

    private SceneObject Header(string title) => Row("Header",
        IconButton("Back", Icons.ChevronLeft, Opening(MenuPages.Main)),
        Spacer(0),
        Title(title).Flexible());

    private IEnumerable<SceneObject> Tabs(int current, params (int Page, string Caption)[] tabs) => tabs.Select(tab =>
    {
        SceneObject button = ChoiceButton($"{tab.Caption} tab", tab.Caption, Opening(tab.Page)).Wide(24 + tab.Caption.Length * 8);
        if (tab.Page != current)
            return button.Set<Label>(label => label.Color = Theme.Muted);
        return button.Holding(Swatch("Mark", Theme.Accent).Docked(Alignment.Bottom, 2))
            .Set<Button>(plate => plate.NormalColor = plate.HighlightedColor = Theme.Text.WithAlpha(0.14f));
    });

    /// <summary>What a list says in place of its entries, or above them.</summary>
    private static SceneObject StatusLine(out Label status) =>
        Heading("").Named("Status").Colored(Theme.Muted).Aligned(Alignment.Center).High(44).Hidden().As(out status)
            .Set<Label>(label => (label.RichText, label.Wrap, label.Size) = (false, true, 13));

    /// <summary>For what strangers have written: tags in it are shown, not obeyed.</summary>
    private static SceneObject Plain(SceneObject text) => text.Set<Label>(label => label.RichText = false);

    private static SceneObject Hint(string text) => Paragraph(text).Colored(Theme.Muted).Set<Label>(label => label.Size = 10.5f);
}
