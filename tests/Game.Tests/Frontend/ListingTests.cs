/*
 * Runs a dedicated server against a canned web site and checks what it posts to the server list:
 * the registration, the heartbeats after it, and what follows a bad reply. A test first sets the
 * replies, then calls Start, which prepares the server and waits until it has joined its own
 * match. After that the test advances the simulated network and reads the site's posts or the
 * server's log. Registrations and Heartbeats divide the same posts by the id that they carry.
 */
namespace Vornhald.Game.Tests;

/// <summary>A dedicated server announces its match to the server list, and says so when that goes wrong.</summary>
public sealed class ListingTests : IDisposable
{
    private const string Listing = "/servers create";

    private readonly Battle battle = new();
    private readonly CannedSite site = new();

    public void Dispose()
    {
        battle.Dispose();
        site.Dispose();
    }

    [Fact]
    public void AMatchIsListedAndKeptAliveUntilAHeartbeatFailsWithoutAWord()
    {
        // The blank and the newline after the address must be gone from the registration expected
        // below.
        site.Reply("/servers publicip", "127.0.0.1 \n");
        // Text after the second colon is ignored, so this reply gives the id 42.
        site.Reply(Listing, "created:42:extra");
        Player server = Start("max ping=150\nfriendly fire=enabled\nmatch type=conquest\n");
        battle.Lan.RunUntil(() => Heartbeats().Length >= 2);

        Assert.Equal(
            $"{Listing}=0&region=Unknown&ip=127.0.0.1:7777&password=none&name=MATCH - CONQUEST - FRIENDLY FIRE - MAX PING 150"
            + $"&players=1/32&version={GameVersion.Text}",
            site.Posts.Single(post => post.StartsWith($"{Listing}=0&", StringComparison.Ordinal)));
        Assert.Equal($"{Listing}=42&players=1/32", Heartbeats()[0]);
        Assert.True(server.Peer.Logged("[GameManager] created server list #42"));

        int before = Heartbeats().Length;
        site.Withdraw(Listing);
        battle.Run(10);
        int sent = Heartbeats().Length;
        battle.Run(10);
        Assert.Equal(sent, Heartbeats().Length);
        // At least one more heartbeat must go out to meet the failure, and two are accepted. The
        // second run of 10 must then add none.
        Assert.InRange(sent, before + 1, before + 2);
        Assert.DoesNotContain(server.Peer.Log, entry => entry.Message.Contains("heartbeat", StringComparison.Ordinal));
    }

    [Fact]
    public void AListingIdOfNoughtIsNoListingSoTheServerRegistersAgain()
    {
        site.Reply("/servers publicip", "127.0.0.1");
        // An id of 0 counts as unlisted, so a second registration follows and no heartbeat is sent
        // until the reply gives 7.
        site.Reply(Listing, "created:0");
        Start("");
        battle.Lan.RunUntil(() => Registrations() >= 2);
        Assert.Empty(Heartbeats());

        site.Reply(Listing, "created:7");
        battle.Lan.RunUntil(() => Heartbeats().Length >= 1);
        Assert.Equal($"{Listing}=7&players=1/32", Heartbeats()[0]);
    }

    /// <summary>
    /// A null leaves that path without a reply, which the server sees as HTTP 404. The rows fail
    /// one stage later each time: address, registration, form of the reply, number in the reply.
    /// </summary>
    [Theory]
    [InlineData(null, null, "[GameManager] failed to get public ip: HTTP 404")]
    [InlineData("127.0.0.1", null, "[GameManager] failed to create server list: HTTP 404")]
    [InlineData("127.0.0.1", "ok", "[GameManager] invalid response: ok")]
    [InlineData("127.0.0.1", "created:many", "FormatException: [GameManager] the listing id many is not a number.")]
    public void AFailedRegistrationIsLoggedAndLeavesTheServerUnlisted(string? address, string? registered, string line)
    {
        if (address is not null)
            site.Reply("/servers publicip", address);
        if (registered is not null)
            site.Reply(Listing, registered);
        Player server = Start("", peer => peer.ExpectError("the listing id many"));
        battle.Lan.RunUntil(() => server.Peer.Logged(line));

        // Gives a listing that was wrongly kept the time to send a heartbeat.
        battle.Run(5);
        Assert.Equal(0, server.Match.sharedSvId);
        Assert.Empty(Heartbeats());
        Assert.Equal("MATCH - TEAM DEATH-MATCH", server.Match.GetMapName());
    }

    [Fact]
    public void AHostThatIsNotADedicatedServerIsNeverListed()
    {
        // The host knows the site's address too, so an empty list of posts means that it did not
        // try.
        Player host = battle.Host(peer => peer.Runtime.Single<ServiceSettings>().PointAt(site.Address));
        battle.Run(6);
        Assert.True(host.Runtime.Network.ServerActive);
        Assert.Empty(site.Posts);
    }

    private int Registrations() => site.Posts.Count(post => post.StartsWith($"{Listing}=0&", StringComparison.Ordinal));

    /// <summary>
    /// Heartbeats share their opening with registrations, so those with the id 0 are taken out:
    /// "=42&amp;players=1/32" counts here, "=0&amp;region=..." does not.
    /// </summary>
    private string[] Heartbeats() =>
        [.. site.Posts.Where(post => post.StartsWith(Listing, StringComparison.Ordinal) && !post.StartsWith($"{Listing}=0&", StringComparison.Ordinal))];

    private Player Start(string config, Action<Peer>? prepare = null)
    {
        Player server = battle.Launch(
            peer =>
            {
                // All of this runs before the server does, so an expected error is known, and the
                // config is in place, by the time it starts.
                prepare?.Invoke(peer);
                peer.Runtime.Single<ServiceSettings>().PointAt(site.Address);
                File.WriteAllText(peer.Runtime.Data.PathOf(ServerConfig.FileName), config);
            },
            DeviceProfile.DedicatedServer);
        battle.Lan.RunUntil(() => server.HasJoined);
        return server;
    }
}
