/*
 * Lays out the page of community maps and the card that stands for one map. The page makes an
 * empty scrolling grid and hands the menu control two things: the node that cards belong under,
 * and the template to make them from. The template wires each card's parts into a
 * CommunityMapCard, so code that fills a card need not search for them.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    private const float MapCardWidth = 176, MapCardHeight = 196;

    /// <summary>
    /// Down the card's 196 units come the thumbnail (3 to 121), the progress bar over its lower
    /// edge (118 to 122), the title (127 to 145), the text (144 to 158) and the download button
    /// (164 to 188). The tick shares the button's corner and starts hidden. The parts are caught by
    /// the out variables before With reads them.
    /// </summary>
    private static readonly Template MapCardTemplate = new("Map", () => Card("",
        Image("Thumbnail").Colored(Theme.Shade).Docked(Alignment.Top, 118, inset: 3, ends: 3).As(out Picture thumbnail),
        Plain(Note("")).Docked(Alignment.Top, 14, inset: 144, ends: 10).As(out Label text),
        Plain(Heading("")).Docked(Alignment.Top, 18, inset: 127, ends: 10).Set<Label>(label => label.Size = 13).As(out Label title),
        Element("Downloads").Sized(70, 24).At(Alignment.BottomLeft, 10, 8).Holding(
            Note("").Stretched(17, 0, 0, 0).As(out Label downloads),
            Icon(Icons.Download, 12).Colored(Theme.Muted).At(Alignment.Left)),
        PrimaryButton("Download", "").Sized(84, 24).At(Alignment.BottomRight, 8, 8).As(out Button download).As(out Label size)
            .Set<Label>(label => label.Node.Stretched(24, 0, 6, 0))
            .Holding(Icon(Icons.Download, 13).Colored(Theme.Ink).At(Alignment.Left, 9)),
        Element("Progress", new Picture { Fill = 0 }).Docked(Alignment.Top, 4, inset: 118, ends: 3).As(out Picture progress),
        Icon(Icons.Check, 18).Named("On this device").Colored(Theme.Good).At(Alignment.BottomRight, 12, 11).Hidden()
            .As(out SceneObject onDevice))
        .With(new CommunityMapCard
        {
            thumbnail = thumbnail,
            text = text,
            title = title,
            downloads = downloads,
            download = download,
            size = size,
            progress = progress,
            progressColor = Theme.Accent,
            onDevice = onDevice,
        }));

    private SceneObject CommunityMapsPage()
    {
        // Cards go under the list's content node, not under the grid's own node.
        SceneObject grid = ScrollGrid("Maps", MapCardWidth, MapCardHeight).Flexible();
        (menu.mapListParent, menu.mapCard) = (grid.Get<ScrollList>().Content.Node, MapCardTemplate);
        return Sheet("Community maps", Column("Body",
            StatusLine(out menu.mapListStatus),
            grid,
            Hint("A map that you download can be chosen under Play, and opened in the map editor.")));
    }
}
