using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    /// <summary>It is drawn at about half this size.</summary>
    private static Template FlagMarker { get; } = new("Flag marker", () => FlagBadge(64).With(new Button()));

    private static SceneObject FlagBadge(float size)
    {
        SceneObject badge = Element("", new UiGroup()).Sized(size, size).Holding(
            Image("Owner", Icons.Disc).Colored(Color.Grey).Stretched().As(out Picture owner),
            Image("Capture", Icons.Disc).Stretched(size * 0.07f).As(out Picture capture),
            HudText("", size * 0.56f).Named("Name").Stretched().As(out Label name));
        (capture.FillStyle, capture.Fill, name.RichText) = (FillStyle.Radial, 0, false);
        return badge.With(new FlagUI { _rect = badge.Get<UiRect>(), canvasGroup = badge.Get<UiGroup>(), fill = capture, mainCol = owner, _name = name });
    }

    private SceneObject WorldMarkers()
    {
        game.flagsPrefab = FlagMarker;
        game.flagsUIParent = game._iconsParent = MarkerCanvas("Canvas_Screen").With(new UiGroup());
        game.spawnPointIndicator = Element("Spawn indicator", new UiGroup { Alpha = 0, BlocksPointer = false }).Holding(
            Element("Pointer").Holding(Icon(Icons.ChevronDown, 34).Colored(Theme.Accent).At(Alignment.Center, 0, 36)),
            Image("Dot", Icons.Disc).Colored(Theme.Accent).Sized(10, 10),
            Image("Pulse", Icons.Ring).Colored(Theme.Accent).Sized(54, 54));
        return game.flagsUIParent.Holding(game.spawnPointIndicator);
    }

    private SceneObject MinimapPanel()
    {
        const float Side = 2 * Minimap.Radius + 12;
        SceneObject panel = Plate("Minimap", Theme.Shade).At(Alignment.TopLeft, Edge, Edge).Sized(Side, Side).Holding(
            Element("Window", new UiClip()).Stretched(1).Holding(
                Element("Map").As(out SceneObject map).Holding(
                    Image("Ground").Sized(TerrainGrid.Cells, TerrainGrid.Cells).Colored(Color.Clear).As(out Picture ground),
                    Element("Flags").As(out SceneObject flags),
                    Element("Soldiers").As(out SceneObject soldiers)),
                Image("You", Icons.Arrow).Sized(9, 9).As(out Picture arrow).Holding(
                    Image("View", Icons.ViewCone).Sized(90, 90).As(out Picture view))));

        return panel.With(game.minimap = new Minimap
        {
            gameManager = game,
            mapTexture = ground,
            rectPlayer = arrow,
            playerView = view,
            rectMap = map,
            enemiesParent = soldiers,
            flagsParent = flags,
            markTemplate = new Template("Mark", () => AsMark(Image("", Icons.Arrow).Sized(7, 7))),
            flagMarkTemplate = new Template("Flag mark", () => AsMark(FlagBadge(12))),
        });

        static SceneObject AsMark(SceneObject mark) => mark.With(new MinimapObject
        {
            myRect = mark.Get<UiRect>(),
            myImage = mark.GetAllBelow<Picture>().First(),
            myFlag = mark.TryGet<FlagUI>(),
        });
    }
}
