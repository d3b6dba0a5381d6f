/*
 * Plays whole matches in which peers drop out, and checks that those left behind get back to the
 * menu or go on playing. The first test replays one story, cutting a machine off at a later moment
 * each time. The second keeps one dedicated server running while ComeOrGo makes its clients join,
 * leave and respawn at random. Both step all games together through battle.Lan.
 */
namespace Vornhald.Game.Tests;

public class VanishingTests
{
    /// <summary>Seconds from asking to join to the end of the result.</summary>
    private const float Story = 26;

    private const string TimedOut = "Client Disconnected: Timeout";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WheneverSomebodyVanishesTheOthersReachTheMenu(bool theHost)
    {
        // The join stream moves on every quarter of a second, so the full run cuts into each of its steps.
        float stride = Ordeal.Size(brief: 22, full: 1) * 0.25f;
        // A brief run has a stride of 22 * 0.25 = 5.5 s and so cuts at 0.02, 5.52, 11.02, 16.52
        // and 22.02 s.
        for (float cut = 0.02f; cut < Story; cut += stride)
        {
            using var battle = new Battle();
            Player host = battle.Host(Ordeal.ChooseIsland);
            Player[] clients = [battle.BeginJoining(), battle.BeginJoining()];
            Array.ForEach(clients, client => client.Peer.ExpectError(TimedOut));
            (host.Match.waitTimer, host.Match.currentTime) = (0, Story - 6);
            for (float played = 0; played < cut; played += Peer.FrameTime)
            {
                battle.Lan.Step();
                // Only the first client deploys, once he has joined and his banner is fully shown.
                // The second stays a bystander, whose result is checked below.
                if (clients[0] is { HasJoined: true, Match.bottomBanner.Alpha: 1 } eager)
                    eager.Match.RespawnPlayer();
            }

            (theHost ? host : clients[0]).Peer.Machine.Vanish();
            battle.Lan.RunUntil(() => battle.Players.All(player => player.IsInMenu && !player.Runtime.Network.ClientActive));
            Assert.All(clients, client => Assert.Equal(CustomNetworkManager.DisconnectedTitle, client.Error.Title));
            // With the host gone there is nobody to send a result, so it is asked for only when a
            // client vanished.
            Assert.True(theHost || clients[1].Peer.Logged("new xp added"), $"The cut at {cut} s cost a bystander his result.");
        }
    }

    [Fact]
    public void AServerHostsMatchAfterMatchWhileClientsComeAndGo()
    {
        using var battle = new Battle();
        Player server = battle.Host(profile: DeviceProfile.DedicatedServer, prepare: peer =>
        {
            Ordeal.ChooseIsland(peer);
            File.WriteAllText(peer.Runtime.Data.PathOf(ServerConfig.FileName), "max time=1\nwait time=1\nmax bots=12");
        });
        Player[] clients = [.. Enumerable.Range(0, Ordeal.Size(brief: 3, full: 32)).Select(_ => battle.Launch())];
        // Seeded through Ordeal, so a run with the same seed draws the same numbers.
        Random random = Ordeal.NewMutator().Random;

        // Between two matches nobody listens for a moment, and those who come and go too fast are turned away.
        Array.ForEach(clients, client => client.Peer.ExpectError(TimedOut));
        Array.ForEach(clients, client => client.Peer.ExpectError("Client Disconnected: ServerBusy"));

        for (int match = 0; match < Ordeal.Size(brief: 2, full: 20); match++)
        {
            battle.Lan.RunUntil(() => server.HasJoined);
            // Held in a variable because server.Match is looked up anew for each match, while the
            // loop below must end with this one.
            GameManager hosted = server.Match;
            hosted.currentTime = Ordeal.Size(brief: 15, full: 30);
            while (hosted.Exists())
            {
                Array.ForEach(clients, client => ComeOrGo(client, random));
                battle.Run(0.5f);
            }

            Assert.Contains(clients, client => client.Peer.Logged("Respawning.."));
            // Without this, a respawn in an earlier match would satisfy the check above in the
            // next one.
            Array.ForEach(clients, client => client.Peer.Log.Clear());
        }

        Array.ForEach(clients, client => client.Runtime.Network.Manager.StopClient());
        battle.Run(1);
        // With the clients gone, the one player left is the server's own.
        Assert.Single(server.Match.players);
    }

    /// <summary>
    /// Called every half second for each client. An idle one starts with a chance of 1 in 4, after
    /// about 2 s on average, and a connected one stops with 1 in 50, after about 25 s. HasJoined is
    /// asked before Match is touched, since a client still connecting may have none.
    /// </summary>
    private static void ComeOrGo(Player client, Random random)
    {
        if (!client.Runtime.Network.ClientActive && random.Next(4) == 0)
            client.Runtime.Network.Manager.StartClient();
        else if (random.Next(50) == 0)
            client.Runtime.Network.Manager.StopClient();
        else if (client.HasJoined && client.Match.bottomBanner.Alpha == 1)
            client.Match.RespawnPlayer();
    }
}
