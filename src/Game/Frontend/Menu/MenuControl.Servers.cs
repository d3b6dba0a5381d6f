/*
 * Lists the servers while their page is open, builds a card for each and pings them in turn.
 * CountDownToServerList starts ListServers when the pause has run out. The routine resets the
 * pause as it begins, but the countdown stands still until it is done, so the pause runs from the
 * end of one listing to the start of the next. A card can be joined only after MeasurePing has
 * accepted it, and its button then leads through JoinListed to LocalJoin.
 */
namespace Vornhald.Game;

// The server browser. It reloads for as long as its page is open.
public sealed partial class MenuControl
{
    private const float ServerListPause = 5;
    private const float PingPatience = 0.4f;
    private const int UnansweredPing = 999;
    private const int WorstPlayablePing = 250;

    public SceneObject serverListParent = null!;

    /// <summary>Has a <see cref="ServerCard"/>.</summary>
    public Template serverCard = null!;
    public Label serverListStatus = null!;
    public readonly List<ServerCard> serverListCache = [];

    private Routine? serverListing;
    private float serverListRefresh, serverPingTimeout;

    /// <summary>
    /// Before the first listing there is no routine, which counts as not loading.
    /// </summary>
    public bool serverListLoading => serverListing is { IsDone: false };

    private string serverLink => Services.ServerLink;

    public void GetServers() => serverListing = Run(ListServers());

    private void CountDownToServerList()
    {
        if (currentMenu != MenuPages.Servers || serverListLoading)
            return;
        if (serverListRefresh <= 0)
            GetServers();
        else
            serverListRefresh -= Time.UnscaledDelta;
    }

    private IEnumerator<Wait> ListServers()
    {
        serverListRefresh = ServerListPause;
        // The loading line shows only while there are no cards, so a refresh behind a filled list
        // stays quiet.
        ShowStatus(serverListStatus, serverListCache.Count == 0 ? "LOADING.." : "");
        using WebCall listing = Web.Post(
            serverLink,
            ("list", "ok"), ("where", ""), ("orderby", "featured"), ("search", ""), ("currentpage", "1"), ("maxpage", "64"));
        while (!listing.IsDone)
            yield return Wait.Frame;

        // The old cards are cleared only after this check, so a failed refresh leaves them in
        // place under the status line.
        if (ListReply.Records(listing.Text) is not { } records)
        {
            ShowStatus(serverListStatus, listing.Error is null ? "NO SERVER" : $"ERR: {listing.Error}");
            yield break;
        }

        Clear(serverListCache);
        // Records that do not parse are dropped before the cards are made, so servers and cards
        // keep the same order and length for the pairing below.
        ServerListRecord[] servers = [.. records.Select(ServerListRecord.Parse).OfType<ServerListRecord>()];
        serverListCache.AddRange(servers.Select(AddServerCard));
        // The pings run one after another because they share serverPingTimeout. Ten silent servers
        // hold the listing up for about 4 seconds.
        foreach ((ServerListRecord server, ServerCard card) in servers.Zip(serverListCache))
            yield return Wait.For(Run(MeasurePing(server.Host, card)));
        ShowStatus(serverListStatus, "");
    }

    private ServerCard AddServerCard(ServerListRecord server)
    {
        ServerCard card = serverListParent.Add(serverCard.Build()).Get<ServerCard>();
        card.Node.Name = server.Address;
        (card.title.Text, card.players.Text) = (server.Name, server.Players);
        card.details.Text = $"v{server.Version} - {server.Description}";
        card.join.Clicked += () => JoinListed(server);

        // Without a label, the ping decides.
        card.Refuse(server.IsFull ? "FULL" : "");
        if (server.Version != GameVersion.Text)
        {
            card.details.Color = Color.Red;
            card.Refuse("X");
        }

        return card;
    }

    private IEnumerator<Wait> MeasurePing(string host, ServerCard card)
    {
        PingCall ping = Web.Ping(host);
        for (serverPingTimeout = 0; !ping.IsDone && serverPingTimeout < PingPatience; serverPingTimeout += Time.UnscaledDelta)
            yield return Wait.Frame;

        // A negative result counts as 999, which lies above the worst playable ping, so a silent
        // server is refused.
        int milliseconds = ping.Milliseconds is >= 0 and int answer ? answer : UnansweredPing;
        // A ping of 120 gives (120 + 30) / 300 = 0.5, halfway from green to red, and 270 gives
        // full red.
        Pixel tint = Blend.Lerp(Color.Green, Color.Red, (milliseconds + 30) / 300f);
        card.details.Text += $" - <color=#{tint.R:X2}{tint.G:X2}{tint.B:X2}>{milliseconds}ms</color>";
        if (milliseconds > WorstPlayablePing)
            card.Refuse("<color=red>X</color>");
        else if (card.joinLabel.Text.Length == 0)
            (card.join.Interactable, card.joinLabel.Text) = (true, "JOIN");
    }

    private void JoinListed(ServerListRecord server)
    {
        if (!server.TryGetPort(out int port))
        {
            Log.Warning($"[Menu] cannot join {server.Address}: the port must be a number from 1 to 65535.");
            return;
        }

        ManagerAddress = new ServerAddress(server.Host, port);
        LocalJoin();
        Log.Info($"[Menu] Joining {ManagerAddress}");
    }
}
