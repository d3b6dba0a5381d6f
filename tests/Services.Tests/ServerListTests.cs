/*
 * Tests the server list in two ways: over HTTP against a running services process, with visitors
 * from different loopback addresses, and directly on a ServerList whose clock is moved by hand.
 * The HTTP tests cover who may register and refresh a listing and how odd or malformed forms are
 * treated. The direct test covers the limits and the time at which listings lapse.
 */
using System.Net;

namespace Vornhald.Services.Tests;

public sealed class ServerListTests
{
    private const string Browse = "list=ok&where=&orderby=featured&search=&currentpage=1&maxpage=64";
    private const string Match = "create=0&region=Europe&ip=203.0.113.9:7777&password=none&name=Hill&players=1/32&version=1.0";

    [Fact]
    public async Task AListingHasItsCallersAddressAndOnlyThatAddressKeepsItAlive()
    {
        using var folder = new TempFolder();
        using var services = new ServicesProcess(folder.Path);
        using Visitor server = new(services, from: "127.0.0.2"), player = new(services);
        Assert.Equal("No servers are listed.", await player.Post("/servers", Browse));
        Assert.Equal("127.0.0.2", await server.Post("/servers", "publicip=ok"));

        // The new id follows the first colon of the reply.
        string id = (await server.Post("/servers", Match)).Split(':')[1];
        Assert.Equal("ok", await server.Post("/servers", $"create={id}&players=5/32"));
        Assert.Equal("404", await player.Post("/servers", $"create={id}&players=32/32"));
        Assert.Equal([[id, "Hill", "127.0.0.2:7777", "none", "5/32", "1.0", "Europe"]], await player.List("/servers"));

        // Same address and port as before, so Beach takes Hill's place instead of joining it.
        await server.Post("/servers", Match.Replace("Hill", "Beach"));
        Assert.Equal("Beach", Assert.Single(await player.List("/servers"))[1]);
    }

    [Fact]
    public async Task HostileFieldsCannotBreakTheListAndBadRequestsAreRefusedQuietly()
    {
        using var folder = new TempFolder();
        using var services = new ServicesProcess(folder.Path);
        using var stranger = new Visitor(services);

        // Holds both of the list's separators, a line break, a tag and more text than a field may
        // keep.
        string hostile = Uri.EscapeDataString("a—b<br>c\nd<color=red>" + new string('x', 500));
        await stranger.Post("/servers", $"create=0&ip=:7777&players=9/8&name={hostile}&version={hostile}&region={hostile}");
        string[] bad =
        [
            "", "create=x", "create=-1&players=1/2", Match.Replace("7777", "70000"), Match.Replace("1/32", "1"),
            Match + new string('x', 10_000), new string('k', 3000) + "=1", "name=%00",
        ];
        foreach (string form in bad)
            Assert.Equal("400", await stranger.Post("/servers", form));
        Assert.Equal("400", await stranger.Post("/servers", "{}", "application/json"));
        Assert.Equal("400", await stranger.Post("/servers", "list=ok", "multipart/form-data"));

        string[] fields = Assert.Single(await stranger.List("/servers"));
        // Seven fields show that the dash in the name split nothing, and 9 players of 8 are
        // brought down to 8.
        Assert.Equal((7, "8/8"), (fields.Length, fields[4]));
        Assert.All(fields, field => Assert.Matches(@"\A[^<>\n]{1,120}\z", field));
    }

    [Fact]
    public void ListingsAreBoundedAndLapseFifteenSecondsAfterTheirLastHeartbeat()
    {
        var clock = new SteppedClock();
        var list = new ServerList(clock);
        int first = Register(machine: 0, port: 0)!.Value;
        // The first listing already holds one of this address's places, so one fewer of the
        // hundred ports gets in.
        Assert.Equal(ServerList.MostPerAddress - 1, Enumerable.Range(1, 100).Count(port => Register(0, port) is not null));
        Assert.Equal(
            ServerList.MostListings - ServerList.MostPerAddress,
            Enumerable.Range(1, 500).Count(machine => Register(machine, 1) is not null));

        // At 14 seconds all listings still live, and the heartbeat renews the first alone. At 28
        // the others have lapsed; at 29 it is exactly 15 seconds since that heartbeat, which is
        // already too late, and another cannot revive it.
        clock.Seconds = 14;
        Assert.True(list.Heartbeat(first, new IPAddress(0), new HeadCount(2, 8)));
        Assert.Equal(ServerList.PageSize, list.Page().Length);
        Assert.Contains("—2/8—", list.Page()[0]);
        clock.Seconds = 28;
        Assert.Single(list.Page());
        clock.Seconds = 29;
        Assert.False(list.Heartbeat(first, new IPAddress(0), new HeadCount(2, 8)));
        Assert.Empty(list.Page());

        // Gives null when the list refuses the listing.
        int? Register(int machine, int port) =>
            list.Register(new Listing(new IPEndPoint(machine, port), "", new HeadCount(1, 8), "", ""));
    }

    private sealed class SteppedClock : TimeProvider
    {
        public long Seconds { get; set; }

        /// <summary>
        /// One tick is one second, so elapsed times follow Seconds directly.
        /// </summary>
        public override long TimestampFrequency => 1;

        public override long GetTimestamp() => Seconds;
    }
}
