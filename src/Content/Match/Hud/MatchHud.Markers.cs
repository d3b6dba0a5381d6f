/*
 * Builds what marks places and people: the badges and spawn pointer drawn over the world, and the
 * minimap in the corner. FlagBadge serves both at different sizes, and AsMark turns a badge or an
 * arrow into something the minimap can move. WorldMarkers and MinimapPanel are each called once
 * per build of the canvases, and hand their elements and templates to the controller and to
 * Minimap.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

public sealed partial class MatchHud
{
    /// <summary>
    /// The map's diameter with 8 to spare on each side. The vitals plate takes this width too, and
    /// the vote panel is placed below it, so a change moves or widens those as well.
    /// </summary>
    private const float MinimapSide = 2 * Minimap.Radius + 16;

    /// <summary>Where the debug log's text starts, so that it is not drawn over the minimap.</summary>
    public static readonly Vector2 BelowMinimap = new(Edge, Edge + MinimapSide + 6);

    /// <summary>It is drawn at about half this size.</summary>
    private static Template FlagMarker { get; } = new("Flag marker", () => FlagBadge(64).With(new Button()));

    /// <summary>
    /// The insets and the letter are fractions of the size, so one layout serves both the 64 of the
    /// world marker and the 13 of the minimap.
    /// </summary>
    private static SceneObject FlagBadge(float size)
    {
        // The children are drawn in order. The middle disc covers the capture disc except for a
        // ring between the insets of 2% and 15%: at size 64, from 1.28 to 9.6 in from the edge.
        // The radial fill starts at 0, so the ring is empty at first.
        SceneObject badge = Image("", Icons.Disc).Colored(Theme.Shade.WithAlpha(0.8f)).With(new UiGroup()).Sized(size, size).Holding(
            Image("Capture", Icons.Disc).Stretched(size * 0.02f).As(out Picture capture),
            Image("Middle", Icons.Disc).Colored(Theme.Shade.WithAlpha(0.72f)).Stretched(size * 0.15f),
            Image("Owner", Icons.Ring).Colored(Color.Grey).Stretched().As(out Picture owner),
            Verbatim(HudText("", size * 0.54f)).Named("Name").Colored(Color.White).Stretched().As(out Label name));
        (capture.FillStyle, capture.Fill) = (FillStyle.Radial, 0);
        return badge.With(new FlagUI
        {
            _rect = badge.Get<UiRect>(),
            canvasGroup = badge.Get<UiGroup>(),
            fill = capture,
            mainCol = owner,
            _name = name,
        });
    }

    /// <summary>
    /// A soldier's arrow has no FlagUI, hence TryGet for that one. The picture and the rectangle
    /// are required of every mark.
    /// </summary>
    private static SceneObject AsMark(SceneObject mark) =>
        mark.With(new MinimapObject { myRect = mark.Get<UiRect>(), myImage = mark.Get<Picture>(), myFlag = mark.TryGet<FlagUI>() });

    // The whole map is the button, which suits a thumb; the badge in its corner says so.
    private static SceneObject ZoomBadge() =>
        Plate("Zoom", Theme.Shade).At(Alignment.BottomRight, 3, 3).Sized(15, 15).Holding(Icon(Icons.Magnifier, 11), KeyCap("M"));

    /// <summary>
    /// The pennant sits 34 above its pointer's origin, so turning the pointer swings the pennant
    /// around the dot.
    /// </summary>
    private SceneObject WorldMarkers()
    {
        game.flagsPrefab = FlagMarker;
        game.spawnPointIndicator = Element("Spawn indicator", new UiGroup { Alpha = 0, BlocksPointer = false }).Holding(
            Element("Pointer").As(out game.spawnPointIndicatorPointer)
                .Holding(Image("Pennant", Icons.Pennant).Colored(Theme.Accent).Sized(28, 28).At(Alignment.Center, 0, 34)),
            Image("Dot", Icons.Disc).Colored(Theme.Accent).Sized(8, 8),
            Image("Pulse", Icons.ThinRing).Colored(Theme.Accent).Sized(70, 70).As(out game.spawnPointIndicatorImg));
        // Flags and icons share one parent here. Clearing all children of either would also remove
        // the spawn indicator.
        return game.flagsUIParent = game._iconsParent = Element("Markers", new UiGroup()).Holding(game.spawnPointIndicator);
    }

    /// <summary>
    /// The arrow lies beside the map, not in it, so the map can move or turn underneath while the
    /// arrow stays. Within the map, flags come after soldiers and are drawn over them. The ground
    /// has one unit to each terrain cell and stays clear until it is given a colour.
    /// </summary>
    private SceneObject MinimapPanel()
    {
        SceneObject panel = Panel("Minimap").At(Alignment.TopLeft, Edge, Edge).Sized(MinimapSide, MinimapSide).Holding(
            Swatch("Window", Chart.Deeps).With(new UiClip()).Stretched(2).Holding(
                Element("Map").As(out SceneObject map).Holding(
                    Image("Ground").Sized(TerrainGrid.Cells, TerrainGrid.Cells).Colored(Color.Clear).As(out Picture ground),
                    Image("Rim", Icons.ThinRing).Colored(Theme.Text.WithAlpha(0.12f))
                        .Sized(2 * Minimap.Radius + 3, 2 * Minimap.Radius + 3),
                    Element("Soldiers").As(out SceneObject soldiers),
                    Element("Flags").As(out SceneObject flags)),
                Image("You", Icons.MapArrow).Sized(12, 12).As(out Picture arrow).Holding(
                    Image("View", Icons.ViewCone).Sized(110, 110).As(out Picture view))),
            ZoomBadge());

        return panel.With(new ControlButton { Control = ControlNames.MapZoom }).With(game.minimap = new Minimap
        {
            gameManager = game,
            mapTexture = ground,
            rectPlayer = arrow,
            playerView = view,
            rectMap = map,
            enemiesParent = soldiers,
            flagsParent = flags,
            markTemplate = new Template("Mark", () => AsMark(Image("", Icons.MapArrow).Sized(9, 9))),
            flagMarkTemplate = new Template("Flag mark", () => AsMark(FlagBadge(13))),
        });
    }
}
