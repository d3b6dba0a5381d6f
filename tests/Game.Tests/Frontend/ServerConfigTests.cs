/*
 * Checks how a dedicated server reads its config file: which keys and spellings it takes, what it
 * stores as preferences, and which values it refuses, adjusts or keeps. Start writes the text into
 * the server's data folder before the launch and returns at once. Tests that expect a match wait
 * for HasJoined themselves, because a server with a bad value exits and would not get there. One
 * test calls ServerConfig.Apply directly to read the same text many times.
 */
using static Vornhald.Game.PreferenceKeys;

namespace Vornhald.Game.Tests;

public sealed class ServerConfigTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void TheSampleHasEveryKeyAndHostsWhatItSays()
    {
        // Reads the copy of the sample that lies beside the built tests.
        string sample = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ServerConfig.FileName));
        Assert.All(ServerConfig.Keys, key => Assert.Contains(key, sample));

        Player server = Start(sample);
        battle.Lan.RunUntil(() => server.HasJoined);
        Assert.Equal("Normandy - CONQUEST", server.Match.GetMapName());
        Assert.Equal(30, server.Runtime.Display.TargetFrameRate);
    }

    [Fact]
    public void TheServerForgetsThatTheLastMatchRanLongEnoughForAnAd()
    {
        // Set before the server runs, so its absence afterwards is the server's doing.
        Player server = Start("", peer => peer.Preferences.SetToggle(PlayedLongEnough, true));
        Assert.False(server.Preferences.Has(PlayedLongEnough));
    }

    [Fact]
    public void ValuesSurviveCarriageReturnsCapitalsAndBlanks()
    {
        // Blanks round a value are cut, "remark" has no equals sign and is passed over, and "5=6"
        // is read as 5. Conquest and ENABLED count in any case, while "yes" does not mean enabled
        // and gives 0.
        Player server = Start(
            "region=Up north \r\n\r\nremark\r\nstarting port= 7005 \r\nmax players=+4\r\nmax bots=5=6\r\nmatch type=Conquest\r\n"
            + "allow votekick=yes\r\nfriendly fire=ENABLED\r\nusername=\r\n");

        NetworkManager manager = server.Runtime.Network.Manager;
        Assert.Equal((7005, 4, "Up north"), (manager.Port, manager.MaxConnections, server.Preferences.GetString(Region)));
        string[] keys = [MaxNpc, PreferenceKeys.MatchType, Votekick, FriendlyFire];
        // The fallback of -1 tells a stored 0 from a key that is missing.
        Assert.Equal([5, 1, 0, 1], keys.Select(key => server.Preferences.GetInt(key, -1)));
        // An empty name is stored as such; "absent" would show that the key was skipped.
        Assert.Equal("", server.Preferences.GetString(Username, "absent"));
    }

    [Fact]
    public void WithoutTheFileTheServerHostsOnTheScenesPort()
    {
        Player server = battle.Launch(profile: DeviceProfile.DedicatedServer);
        battle.Lan.RunUntil(() => server.HasJoined);
        Assert.True(server.Peer.Logged($"[auto-run server] {server.Runtime.Data.PathOf(ServerConfig.FileName)} Not found."));
        Assert.True(server.Peer.Logged("[auto-run server] Running server on Match & port 7777"));
    }

    [Fact]
    public void EachReadingPicksAnewFromTheListedMaps()
    {
        Runtime runtime = battle.Launch().Runtime;
        // The query is lazy, so each step applies the text and reads the pick at once. If both
        // maps are equally likely, 30 readings miss one of them about once in 500 million runs.
        IEnumerable<string> picks = Enumerable.Range(0, 30).Select(_ =>
        {
            ServerConfig.Apply("match map=Hill, Old town ,\r\n", runtime);
            return runtime.Preferences.GetString(MatchMap);
        });
        // The blank entry after the last comma must not turn up as a map without a name.
        Assert.Equal(["Hill", "Old town"], picks.Distinct().Order());
    }

    /// <summary>
    /// The first three cannot be read as whole numbers, 99999999999 being beyond an int. The others
    /// can, but lie outside what their key allows.
    /// </summary>
    [Theory]
    [InlineData("max ping=", "\"\"")]
    [InlineData("max time=1.5", "\"1.5\"")]
    [InlineData("max bots=99999999999", "\"99999999999\"")]
    [InlineData("starting port=0", "\"0\"")]
    [InlineData("starting port=65536", "\"65536\"")]
    [InlineData("transform sync rate=0", "\"0\"")]
    [InlineData("max players=0", "\"0\"")]
    [InlineData("max time=0", "\"0\"")]
    [InlineData("max score=-5", "\"-5\"")]
    public void ABadValueEndsTheServerAndIsNamedWithItsFileAndLine(string line, string value)
    {
        Player server = Start($"region=Europe\n\n{line}\n", peer => peer.ExpectError(ServerConfig.FileName));

        Assert.True(server.Peer.Logged($"{server.Runtime.Data.PathOf(ServerConfig.FileName)}: line 3: {value}"));
        Assert.Equal((1, false), (server.Runtime.ExitCode, server.Runtime.Network.ServerActive));
    }

    /// <summary>
    /// Values out of range are moved to the nearest end with a warning: -4 bots become 0, and a
    /// difficulty of 7 becomes 3. 300 bots and 900 minutes are kept as written, without one.
    /// </summary>
    [Theory]
    [InlineData("max bots=300", MaxNpc, 300, false)]
    [InlineData("max bots=-4", MaxNpc, 0, true)]
    [InlineData("max bots=5000", MaxNpc, ServerConfig.MostBots, true)]
    [InlineData("npc difficulty=7", NPCDifficulty, 3, true)]
    [InlineData("npc difficulty=-1", NPCDifficulty, 0, true)]
    [InlineData("max time=900", TimeLimit, 900, false)]
    public void AWorkableValueHostsAsWrittenOrAsNearAsItCanWithAWarning(string line, string key, int stored, bool warned)
    {
        Player server = Start($"{line}\n");
        battle.Lan.RunUntil(() => server.HasJoined);

        Assert.Equal(stored, server.Preferences.GetInt(key, -99));
        Assert.True(server.Runtime.Network.ServerActive);
        Assert.Equal(warned, server.Peer.Logged($"{ServerConfig.FileName}: line 1: "));
    }

    private Player Start(string config, Action<Peer>? prepare = null) => battle.Launch(
        peer =>
        {
            File.WriteAllText(peer.Runtime.Data.PathOf(ServerConfig.FileName), config);
            prepare?.Invoke(peer);
        },
        DeviceProfile.DedicatedServer);
}
