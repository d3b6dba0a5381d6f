namespace Vornhald.Game.Tests;

public class FullDiskTests
{
    [Fact]
    public void AMatchEndsInTheMenuAndTheOldPreferencesStay()
    {
        using var battle = new Battle();
        Player host = battle.Host();
        battle.Run(2);
        string file = host.Runtime.Data.PathOf(Preferences.FileName), saved = File.ReadAllText(file);

        BlockWrites(file);
        (host.Match.overallScore, host.Match.waitTimer, host.Match.currentTime) = (100, 0, 0);
        battle.Lan.RunUntil(() => host.IsInMenu);
        Assert.True(host.Peer.Logged("[Preferences] could not save"));
        Assert.Equal((100, saved), (host.Preferences.GetInt(PreferenceKeys.MyXP), File.ReadAllText(file)));
    }

    [Theory]
    [InlineData("Thumbnail.jpg")]
    [InlineData("HeightMap.jpg")]
    [InlineData("ColorMap.jpg")]
    [InlineData("Map.txt")]
    public void TheEditorOwnsUpToAFailedSaveAndTheMapStillLoads(string name)
    {
        using var battle = new Battle();
        Player author = battle.Launch(Ordeal.ChooseIsland);
        author.Runtime.Scenes.Load(SceneNames.Editor);
        battle.Run(0.1f);
        MapFolder island = Ordeal.Island(author.Peer);
        VornEditor editor = author.Peer.Scene.Find<VornEditor>()!;

        BlockWrites(Path.Combine(island.Location, name));
        editor.mapName = island.Name;
        editor.SaveMap();
        editor.mapConfirm = true;
        battle.Lan.RunUntil(() => editor.mapErrorPanel.Active);
        Assert.Equal(MapText.Lines(Ordeal.IslandText), island.Read()!.Lines);
    }

    [Fact]
    public void AGameThatCannotEvenMakeItsFolderStillHosts()
    {
        using var lan = new Lan();
        Peer peer = lan.Add(configure: options =>
        {
            File.WriteAllText(Path.Combine(options.DataFolder, "in the way"), "");
            return options with { DataFolder = Path.Combine(options.DataFolder, "in the way", "Vornhald") };
        });
        GameContent.Install(peer.Runtime);
        peer.Runtime.Scenes.Load(SceneNames.Menu);
        lan.Step();

        peer.Runtime.Network.Manager.StartHost();
        lan.RunUntil(() => new Player(peer, lan).HasJoined);
        Assert.True(peer.Logged("could not set up the built-in map") && peer.Logged("[Preferences] could not save"));
    }

    /// <summary>Puts a folder where the file's next draft would go.</summary>
    private static void BlockWrites(string file) => Directory.CreateDirectory($"{file}.{Environment.ProcessId}.tmp");
}
