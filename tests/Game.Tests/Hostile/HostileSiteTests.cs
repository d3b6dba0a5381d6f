/*
 * Runs a real game against a loopback web site that answers with damaged or very long lists, to
 * show that the menu survives them. The constructor starts the site and then the game, whose
 * services it points there. Serve answers requests on a pool thread while the test thread steps
 * the game through battle.Lan, so the two share only repeats and data that stays unchanged.
 * Dispose stops the game before its site.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vornhald.Game.Tests;

public sealed class HostileSiteTests : IDisposable
{
    private const string Server = "7—Name 1—127.0.0.1:7777—none—3/32—1.0—Normandy - CONQUEST";
    /// <summary>
    /// Unlike Server, it carries its own separator, so damage can hit the separator too. Whoever
    /// parses a single record must cut those four characters off.
    /// </summary>
    private const string Map = "12—A map of 2 hills—Hills—1200—70000<br>";

    private readonly Mutator mutator = Ordeal.NewMutator();
    private readonly byte[] picture = Jpeg.Encode(new Texture(30, 20), quality: 75);
    private readonly HttpListener site = new();
    private readonly Battle battle = new();
    private readonly Player player;
    private readonly MenuControl menu;
    /// <summary>
    /// Volatile because a test sets it on its own thread while Serve reads it on another. Each
    /// listing reads it afresh, so it must be set before the requests go out.
    /// </summary>
    private volatile int repeats = 3;

    public HostileSiteTests()
    {
        // Port 0 lets the system pick a free port. The probe has to be disposed before the site
        // starts, or the port would still be taken.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            site.Prefixes.Add($"http://{probe.LocalEndpoint}/");
        }

        site.Start();
        Task.Run(Serve);
        // The address is changed in the prepare step, which Launch runs before it loads the menu
        // scene, so the menu starts out with the local site.
        player = battle.Launch(peer => peer.Runtime.Single<ServiceSettings>().PointAt(site.Prefixes.Single()));
        menu = player.Peer.Scene.Find<MenuControl>()!;
    }

    [Fact]
    public void DamagedRepliesCostAtMostTheirRecordAndWriteOnlyWholeMapFolders()
    {
        player.Runtime.Device.AddressOpened += address => Assert.StartsWith("http", address, StringComparison.Ordinal);
        for (int round = 0; round < Ordeal.Size(brief: 4, full: 400); round++)
        {
            menu.GetServers();
            menu.OpenSocial(MenuControl.ChatService);
            menu.SwitchMenu(MenuPages.CommunityMaps);
            battle.Lan.RunUntil(() => !menu.mapListLoaded && !menu.serverListLoading);
            Ordeal.AssertSound(player);

            // A record too damaged to parse, or a round that left no card in the list, just skips
            // the download.
            if (CommunityMapRecord.Parse(mutator.Text(Map[..^4])) is { } map && menu.mapListCache is [var card, ..])
                menu.DownloadCommunityMap(map, card);
            battle.Lan.RunUntil(() => !menu.downloadingMap);
        }

        Assert.All(MapFolder.List(player.Runtime.Data), folder => Assert.NotNull(folder.Read()));
        // GetFiles does not look into subfolders, so this finds only stray files that a broken
        // download left in the root itself.
        Assert.All(Directory.GetFiles(player.Runtime.Data.Root), file =>
            Assert.Contains(Path.GetFileName(file), new[] { Preferences.FileName, DataFolder.LockName }));
    }

    [Fact]
    public void EndlessListsAreCutShort()
    {
        int opened = 0;
        player.Runtime.Device.AddressOpened += _ => opened++;
        repeats = 5000;
        menu.GetServers();
        menu.GetCommunityMaps();
        menu.OpenSocial(MenuControl.ChatService);
        battle.Lan.RunUntil(() => menu.serverListCache.Count > 0 && !menu.mapListLoaded && opened > 0);

        // The map list also stops at its first damaged record.
        Assert.InRange(menu.serverListCache.Count, 1, 500);
        // The lower bound is 0 because the very first record may be the damaged one.
        Assert.InRange(menu.mapListCache.Count, 0, 500);
        Assert.InRange(opened, 1, 10);
    }

    public void Dispose()
    {
        battle.Dispose();
        site.Close();
    }

    private async Task Serve()
    {
        // It has its own mutator because the test thread draws from the field at the same time.
        Mutator vandal = Ordeal.NewMutator();
        while (true)
        {
            HttpListenerContext call = await site.GetContextAsync();
            // The order of the arms matters: the general .txt arm would also catch /social.txt.
            // Other paths get the picture, damaged one time in four.
            byte[] reply = call.Request.Url!.AbsolutePath switch
            {
                // The browser pings what it is given, and that must stay on this machine.
                "/servers" => Listing(Server, text => (ListReply.Records(text) ?? [])
                    .All(record => ServerListRecord.Parse(record) is null or { Host: "127.0.0.1" })),
                "/maps" => Listing(Map, _ => true),
                "/social.txt" => Listing("http://127.0.0.1:1/discord\n", _ => true),
                var path when path.EndsWith(".txt", StringComparison.Ordinal) => Listing(Ordeal.IslandText, _ => true),
                _ => vandal.Random.Next(4) == 0 ? vandal.Bytes(picture) : picture,
            };
            call.Response.Close(reply, willBlock: false);
        }

        // Each copy is damaged and judged by itself. The separator of a server record is added
        // after the damage, so it stands whole behind each copy that is kept.
        byte[] Listing(string record, Func<string, bool> isHarmless) => Encoding.UTF8.GetBytes(string.Concat(
            Enumerable.Range(0, repeats).Select(_ => vandal.Text(record) + (record == Server ? "<br>" : "")).Where(isHarmless)));
    }
}
