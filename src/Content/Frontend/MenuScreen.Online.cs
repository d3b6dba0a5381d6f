/*
 * Builds the two multiplayer pages, the server list and joining by address, which look like one
 * sheet with two tabs. The server page hands the menu control a parent node and a card template
 * for its rows. The join page passes typed text on through the control's ipInput field and leaves
 * it a red label, ipStatus, for messages.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

internal sealed partial class MenuScreen
{
    /// <summary>
    /// Used by both the cards and the column headings, so that the two keep in line.
    /// </summary>
    private const float JoinWidth = 84, PlayersWidth = 70;

    /// <summary>
    /// Measured from the right, the button takes 8 to 92 and the players 96 to 166, and the texts
    /// stop at 170, so long titles do not run into either. In the height of 46, the title has 6 to
    /// 24 and the details 24 to 40.
    /// </summary>
    private static readonly Template ServerCardTemplate = new("Server", () => Card("",
        Plain(Heading("")).Stretched(12, 6, JoinWidth + PlayersWidth + 16, 22)
            .Set<Label>(label => label.Size = 12).As(out Label title),
        HudText("", 13).Docked(Alignment.Right, PlayersWidth, inset: JoinWidth + 12).As(out Label players),
        Note("").Stretched(12, 24, JoinWidth + PlayersWidth + 16, 6).As(out Label details),
        SecondaryButton("Join", "").Wide(JoinWidth).At(Alignment.Right, 8).As(out Button join).As(out Label joinLabel))
        .High(46).With(new ServerCard { title = title, players = players, details = details, join = join, joinLabel = joinLabel }));

    /// <summary>
    /// Each page passes its own number, by which the tabs can tell which of them is open.
    /// </summary>
    private SceneObject OnlineSheet(int page, float height, SceneObject body) =>
        Sheet("Multiplayer", body, height, Tabs(page, (MenuPages.Servers, "Servers"), (MenuPages.JoinByAddress, "Join by address")));

    private SceneObject ServersPage()
    {
        SceneObject list = ScrollColumn("Servers").Flexible();
        (menu.serverListParent, menu.serverCard) = (list.Get<ScrollList>().Content.Node, ServerCardTemplate);
        return OnlineSheet(MenuPages.Servers, FullHeight, Column("Body",
            Row("Columns",
                Section("Server").Flexible(),
                Section("Players").Aligned(Alignment.Bottom).Wide(PlayersWidth),
                Spacer(JoinWidth + 16)).High(14),
            Rule(),
            StatusLine(out menu.serverListStatus),
            list,
            Hint("Dedicated servers are listed here. To reach a friend who is hosting from the game, join by address.")));
    }

    /// <summary>
    /// The address is applied when editing ends, and the button then joins with no argument, so it
    /// depends on what the menu control holds.
    /// </summary>
    private SceneObject JoinPage() => OnlineSheet(MenuPages.JoinByAddress, height: 260, Column("Body",
        Icon(Icons.Globe, 56).Colored(Theme.Accent),
        Spacer(4),
        Heading("Join a friend").Aligned(Alignment.Center),
        Hint("Type the host's address and port, with a colon between them. Matches that you host use this port too.")
            .Aligned(Alignment.Top).Wide(320),
        Spacer(4),
        Row("Address row",
            Field("Address", "address:port").Flexible().As(out menu.ipInput)
                .Set<TextField>(address => address.EditEnded += _ => menu.ApplyIpAndPort()),
            PrimaryButton("Join", "Join", menu.JoinTypedAddress).Wide(JoinWidth)).Wide(320),
        Note("").Colored(Theme.Danger).Aligned(Alignment.Center).Wide(320).As(out menu.ipStatus))
        .Set<UiStack>(column => (column.Align, column.Justify) = (0.5f, 0.7f)));
}
