/*
 * Runs the web services and the dedicated server as separate processes, with simulated players who
 * reach them over real sockets. Launch points a player at the services, Click leaves time for the
 * pages to fade, and JoinFromBrowser goes from the menu into a listed match. The services start
 * before whatever needs their address, and a temporary folder holds their data. Waits on another
 * process run to Patience, since its speed is not under the tests' control.
 */
using System.Net;
using System.Net.Sockets;

namespace Vornhald.Game.Tests;

/// <summary>The services and the dedicated server as the programs that they are, on loopback and in real time.</summary>
public sealed class RealProcessStories : IDisposable
{
    // Generous, for a busy machine.
    private const float Patience = 120;

    private readonly TempFolder site = new();
    private readonly Battle battle = new(realSockets: true);

    public void Dispose()
    {
        battle.Dispose();
        site.Dispose();
    }

    [Fact]
    public void AListedServerIsFoundAndPlayedOnHostsTheNextMatchStopsCleanlyAndStartsAgain()
    {
        // With a score limit of 1, a single kill ends the match. No bots and no waiting time keep
        // anything else from deciding or delaying it.
        string config = $"starting port={Lan.FreeUdpPort()}\nmax bots=0\nwait time=0\nmax ping=60000\nmax score=1\nmatch map=\n";
        using var services = new ServicesProcess(site.Path);
        // Declared before the server, so it is disposed after it and outlives it.
        using var server = new ServerProcess(config, services.Site + "/servers");
        Player anna = Launch(services), bert = Launch(services);
        JoinFromBrowser(anna, "MATCH - TEAM DEATH-MATCH");
        JoinFromBrowser(bert, "MATCH - TEAM DEATH-MATCH");
        // Written while the first match runs: the server takes it up for its next match, which is
        // why the browser later lists a conquest.
        server.Configure(config + "match type=conquest\n");

        anna.Deploy();

        // The server's own soldier has made the sides even, so chance may have put him on hers.
        Click(bert, anna.Soldier.team == Teams.Red ? "British" : "German");
        // The change of side goes through the server, so Anna's own copy of Bert is what shows
        // that it has arrived.
        battle.Lan.RunUntil(() => anna.CopyOf(bert).team != anna.Soldier.team, Patience);
        bert.Deploy();
        anna.StandAt(0, -10);
        bert.StandAt(0, 10);
        anna.ShootDead(anna.CopyOf(bert));
        // The kill reaches the score limit, and both players are sent back to the menu.
        battle.Lan.RunUntil(() => anna.IsInMenu && bert.IsInMenu, Patience);
        battle.Quit(bert);
        Assert.True(anna.Preferences.GetInt(PreferenceKeys.MyXP) > 0);

        // The message about the finished match has to be closed before the menu's other controls
        // are used.
        Click(anna, "OK");
        JoinFromBrowser(anna, "MATCH - CONQUEST");
        server.Terminate();
        battle.Lan.RunUntil(() => anna.IsInMenu, Patience);

        Assert.Equal("Reason: disconnected by Host.", anna.Error.Reason);
        // A server that is asked to terminate tells its players first and then exits with 0, not
        // with an error.
        Assert.Equal(0, server.AwaitExitCode());
        Assert.DoesNotContain("error: ", server.Output);

        // Only the stored preferences still say that this is a conquest.
        server.Configure(config.Replace("match map=", "match map=Normandy"));
        // Output starts empty again here, so the last check covers the second run alone.
        server.Restart();
        Click(anna, "OK");
        JoinFromBrowser(anna, "Normandy - CONQUEST");
        Assert.DoesNotContain("error: ", server.Output);
    }

    [Fact]
    public void APortInUseEndsAServerAndIsExplainedToAPlayer()
    {
        // Port 0 lets the system choose a free one. The socket holds it to the end of the test, so
        // both the server and the player find it taken.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        using var server = new ServerProcess($"starting port={port}");

        // The stored address also gives the port on which this player hosts.
        Player player = battle.Launch(peer => peer.Preferences.Set(PreferenceKeys.IpAddress, $"localhost:{port}"));
        player.Peer.ExpectError("Cannot host");
        Click(player, "Play", "Start match");
        Assert.True(player.Hand.Eye.Sees($"Port {port} is not free"));

        Assert.Equal(1, server.AwaitExitCode());
        Assert.Contains($"Cannot host on port {port}", server.Output);
    }

    [Fact]
    public void APromotedCommunityMapIsDownloadedCountedAndHosted()
    {
        BuiltMap field = Battlefields.Field;
        Assert.True(MapFolder.TryOpen(new DataFolder(site.Path), "Pasture", out MapFolder? shared));
        // The colour map stands in for the thumbnail too.
        shared.Write(field.Document.ToText(), field.HeightMap, field.ColorMap, field.ColorMap);
        // MapFolder writes under "editor", but the services read "maps", so the folder is renamed
        // before they start.
        Directory.Move(Path.Combine(site.Path, "editor"), Path.Combine(site.Path, "maps"));
        using var services = new ServicesProcess(site.Path);
        Player player = Launch(services);
        MenuControl menu = player.Peer.Scene.Find<MenuControl>()!;

        // Waits until the promotion has slid in, so the layout is checked with it on screen.
        battle.Lan.RunUntil(() => menu.mapPromo.Box.AnchoredPosition.X < -18, Patience);
        player.Hand.Eye.CheckLayout();
        Click(player, "Promotion");
        battle.Lan.RunUntil(() => menu.mapListCache.Count == 1, Patience);
        Click(player, "Download");
        battle.Lan.RunUntil(() => !menu.downloadingMap && !menu.mapListLoaded, Patience);
        // The page is opened again to fetch a new list, so the 1 is the service's own count.
        Click(player, "Back", "Community maps");
        battle.Lan.RunUntil(() => menu.mapListCache.Exists(card => card.downloads.Text == "1"), Patience);

        Click(player, "Back", "Play", "Next map");
        // Two maps are on the device, and the first click may land on either, so one more is
        // enough to reach the other.
        if (!player.Hand.Eye.Sees("Pasture_1"))
            Click(player, "Next map");
        Click(player, "Start match");
        battle.Lan.RunUntil(() => player.HasJoined, Patience);
        Assert.Equal("Pasture_1", player.Match.customMapName);
    }

    private Player Launch(ServicesProcess services) => battle.Launch(peer =>
    {
        peer.Runtime.Single<ServiceSettings>().PointAt(services.Site);
        peer.Preferences.Set(PreferenceKeys.IpAddress, $"localhost:{Lan.FreeUdpPort()}");
    });

    /// <summary>
    /// Time passes before the click as well as after it, since the wait before may have ended in
    /// the middle of a fade.
    /// </summary>
    private void Click(Player player, params string[] controls) => Array.ForEach(controls, control =>
    {
        battle.Run(0.3f);
        player.Hand.Click(control);
        battle.Run(0.3f);
    });

    private void JoinFromBrowser(Player player, string name)
    {
        Click(player, "Multiplayer");
        MenuControl menu = player.Peer.Scene.Find<MenuControl>()!;
        List<ServerCard> cards = menu.serverListCache;

        // Until the last ping, the status line above the cards still shows.
        battle.Lan.RunUntil(() => cards.Exists(IsOffered) && !menu.serverListLoading, Patience);
        player.Hand.Click(cards.Find(IsOffered)!.join.Node);
        battle.Lan.RunUntil(() => player.HasJoined, Patience);

        // The title alone is not enough: a card whose button is disabled, as for a full server,
        // cannot be joined.
        bool IsOffered(ServerCard card) => card.title.Text == name && card.join.Interactable;
    }
}
