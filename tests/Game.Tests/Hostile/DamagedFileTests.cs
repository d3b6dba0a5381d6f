using System.Reflection;
using System.Text;

namespace Vornhald.Game.Tests;

public class DamagedFileTests
{
    private const string Layout = "Shoot:1, 2, 0\nGrenade:3, 4, 0";

    private const string Config = """
        region=EU
        starting port=7777
        username=Server 1
        max ping=300
        max players=32
        max bots=4
        max score=200
        max time=15
        wait time=1
        match map=Island, Nowhere
        match type=conquest
        npc difficulty=2
        transform sync rate=3
        """;

    private readonly Mutator mutator = Ordeal.NewMutator();

    [Fact]
    public void ADamagedMapIsPlayedAndEditedWithoutItsBadLinesOrRefusedByName()
    {
        using var battle = new Battle();
        Player host = battle.Launch(peer => peer.Preferences.Set(PreferenceKeys.MaxNpc, 4));
        host.Peer.ExpectError(".jpg is not a readable JPEG.");

        // A bot put down beyond the largest number that a record may carry sends records that its copies refuse.
        host.Peer.ExpectError("a bot's position record does not read");
        MapFolder island = Ordeal.Island(host.Peer);
        for (int round = 0; round < Ordeal.Size(brief: 4, full: 400); round++)
        {
            Ordeal.ChooseIsland(host.Peer);
            island.WriteText(mutator.Lines(Ordeal.IslandText, oneIn: 2));
            if (round % 4 == 3 && mutator.Pick([island.HeightMapPath, island.ColorMapPath]) is var image)
                File.WriteAllBytes(image, mutator.Bytes(File.ReadAllBytes(image)));

            PlayBriefly(battle, host);
            LoadInEditor(battle, host);
        }
    }

    [Theory]
    [InlineData(GameManager.MostFlags, 2000)]
    [InlineData(6 * GameManager.MostFlags, MapEntry.Flag.LongestName)]
    [InlineData(5000, 1)]
    public void NoMapHasMoreFlagsThanTheScoreTickCanName(int count, int nameLength)
    {
        using var battle = new Battle();
        Player host = battle.Launch(Ordeal.ChooseIsland);
        string flags = string.Concat(Enumerable.Range(0, count).Select(i => $"Flag_{new string('A', nameLength - 1)}{(char)('B' + i % 20)}: 0, 8, 0:0, 0, 0\n"));
        Ordeal.Island(host.Peer).WriteText(flags);
        PlayBriefly(battle, host);
        Assert.InRange(host.Peer.Log.Count, 1, 200);
    }

    [Fact]
    public void NoPreferenceFileKeepsTheGameFromBeingPlayed()
    {
        for (int round = 0; round < Ordeal.Size(brief: 4, full: 400); round++)
        {
            byte[] file = Encoding.UTF8.GetBytes(OddPreferences());
            using var battle = new Battle();
            var player = new Player(battle.Lan.Add(configure: options =>
            {
                File.WriteAllBytes(Path.Combine(options.DataFolder, Preferences.FileName),
                    round % 4 == 3 ? mutator.Bytes(file) : file);
                return options;
            }), battle.Lan);

            GameContent.Install(player.Runtime);
            Directory.CreateDirectory(MapFolder.Root(player.Runtime.Data));
            player.Runtime.Scenes.Load(SceneNames.Menu);
            battle.Run(0.1f);
            Ordeal.AssertSound(player);
            PlayBriefly(battle, player);
        }
    }

    [Fact]
    public void AServerWithADamagedConfigurationHostsOrNamesTheLineAndExits()
    {
        for (int round = 0; round < Ordeal.Size(brief: 6, full: 400); round++)
        {
            using var battle = new Battle();
            Player server = battle.Launch(profile: DeviceProfile.DedicatedServer, prepare: peer =>
            {
                Ordeal.ChooseIsland(peer);
                peer.ExpectError($"{ServerConfig.FileName}: line ");
                peer.ExpectError("playing on the scene's own terrain");
                File.WriteAllText(peer.Runtime.Data.PathOf(ServerConfig.FileName), mutator.Lines(Config, oneIn: 6));
            });
            if (server.Runtime.ExitCode == 1)
                continue;

            battle.Lan.RunUntil(() => server.HasJoined);
            battle.Run(8);
            Assert.True(server.Runtime.Network.ServerActive || server.Peer.Logged("new xp added"));
            Assert.InRange(NpcManager.Of(server.Runtime).npcs.Count, 0, ServerConfig.MostBots);
        }
    }

    /// <summary>Hosts, deploys, sets off a grenade, aims and leaves, for as long as the match lasts.</summary>
    private static void PlayBriefly(Battle battle, Player host)
    {
        Assert.True(host.Runtime.Network.Manager.StartHost());
        battle.Lan.RunUntil(() => host.HasJoined);
        host.Match.RespawnPlayer();
        battle.Run(3.5f);
        Ordeal.SendEveryCommand(host, host.Soldier);
        host.Peer.Input.MoveMouse(new Vector2(30, 10));
        host.Hold(0.5f, Key.W, Key.E, Key.Q);
        Ordeal.AssertSound(host);
        host.Runtime.Network.Manager.StopHost();
        battle.Lan.Step();
    }

    private static void LoadInEditor(Battle battle, Player author)
    {
        author.Runtime.Scenes.Load(SceneNames.Editor);
        battle.Run(0.1f);
        VornEditor editor = author.Peer.Scene.Find<VornEditor>()!;
        editor.mapName = "Island";
        editor.LoadMap();
        editor.mapConfirm = true;
        battle.Run(2);
        Assert.False(editor.IsBusy);
        Ordeal.AssertSound(author);
        author.Runtime.Scenes.Load(SceneNames.Menu);
        battle.Lan.Step();
    }

    /// <summary>Every key, as any of the three types.</summary>
    private string OddPreferences()
    {
        using var folder = new TempFolder();
        using (var scribe = new Peer(configure: options => options with { DataFolder = folder.Path }))
        {
            IEnumerable<string> keys =
                typeof(PreferenceKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(key => key.Name);
            foreach (string key in keys.Except([PreferenceKeys.Character]).Concat(Classes.All))
            {
                int type = mutator.Random.Next(3);
                if (type == 0)
                    scribe.Preferences.Set(key, mutator.Integer());
                else if (type == 1)
                    scribe.Preferences.Set(key, mutator.Integer() * mutator.Pick([1, 0.01f, 1e28f]));
                else
                    scribe.Preferences.Set(key, mutator.Text(mutator.Pick([ClassLoadout.DefaultOf(key).Text, Layout, "true"])));
            }
        }

        return File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName));
    }
}
