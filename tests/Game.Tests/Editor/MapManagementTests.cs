using static Vornhald.Game.VornEditor;

namespace Vornhald.Game.Tests;

public sealed class MapManagementTests : IDisposable
{
    private const string Normandy = "Normandy";

    private readonly MapMaker maker = new();

    private Hand Hand => maker.Hand;

    private VornEditor Editor => maker.Editor;

    public void Dispose() => maker.Dispose();

    [Fact]
    public void NormandyLoadedAndSavedKeepsItsTextAndItsImages()
    {
        MapFolder folder = maker.Folder(Normandy);
        string[] text = folder.ReadLines()!;
        var stamps = Stamps();

        maker.Do("Load", Normandy);
        File.Delete(folder.TextPath);
        maker.Do("Save", Normandy);

        Assert.Equal(text, folder.ReadLines());
        Assert.Equal(stamps, Stamps());

        (DateTime, DateTime) Stamps() =>
            (File.GetLastWriteTimeUtc(folder.HeightMapPath), File.GetLastWriteTimeUtc(folder.ColorMapPath));
    }

    [Fact]
    public void ASaveAlwaysLeavesTheScenesOwnGroundInTheFolder()
    {
        maker.Create("Other");
        maker.Do("Load", Normandy);
        maker.Do("Save", "Other");
        AssertHoldsTheScene("Other");

        maker.Do("Delete", "Other");
        Assert.Equal((false, null), (maker.Folder("Other").Exists, Editor.mapListCards.Find("Other")));
        maker.Do("Save", "Other");
        AssertHoldsTheScene("Other");

        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        maker.Do("Delete", Normandy);
        maker.Do("Save", "Other");
        AssertHoldsTheScene("Other");
    }

    [Fact]
    public void AFailedSaveSaysWhyKeepsTheWorkAndCanBeTriedAgain()
    {
        maker.Create("Hill");
        MapFolder folder = maker.Folder("Hill");
        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        SceneObject well = maker.Place("Well");
        File.Delete(folder.ColorMapPath);
        Directory.CreateDirectory(folder.ColorMapPath);

        maker.Do("Save", "Hill");
        Assert.True(Hand.Eye.Sees("Could not save the map") && Hand.Eye.Sees("ColorMap.jpg"));
        Hand.Eye.CheckLayout();
        Assert.Equal(("", 3), (File.ReadAllText(folder.TextPath), Directory.GetFiles(folder.Location).Length));
        Assert.Equal((true, 3), (well.Exists(), Editor.undoList.Count));

        Hand.Click("OK");
        for (int i = 0; i < 3; i++)
            Hand.Click("Undo");
        Directory.Delete(folder.ColorMapPath);
        maker.Do("Save", "Hill");
        AssertHoldsTheScene("Hill");
    }

    [Fact]
    public void ALoadEndsAtABadLineAndADamagedImageCostsNoWork()
    {
        maker.Create("Hill");
        MapFolder folder = maker.Folder("Hill");
        folder.WriteText("forest: 1, 2, 3:0, 0, 0:1, 1, 1\nWell_1: 1, 2:0, 0, 0:1, 1, 1\nWell_7: 1, 2, 3:0, 0, 0:1, 1, 1\n");
        maker.Do("Load", "Hill");
        Assert.True(maker.Peer.Logged("Stopped at line 2 "));
        Assert.Equal("Barn_2", maker.Place("Barn").Name);

        File.WriteAllText(folder.HeightMapPath, "not a picture");
        maker.Do("Load", "Hill");
        Assert.True(Hand.Eye.Sees("Could not load the map"));
        Assert.Equal(["Tree_A_1", "Barn_2"], Editor.logicSpawnedObjects.Where(each => each.Exists()).Select(each => each.Name));

        Hand.Click("OK");
        folder.WriteHeightMap(NewMap.HeightMap());
        folder.WriteText(string.Concat(Enumerable.Repeat("Well_1: 1, 2, 3:0, 0, 0:1, 1, 1\n", MapBounds.MostLines + 1)));
        maker.Do("Load", "Hill");
        Assert.True(Hand.Eye.Sees("a map may have at most 20,000"));
        Assert.Equal(["Tree_A_1", "Barn_2"], Editor.logicSpawnedObjects.Where(each => each.Exists()).Select(each => each.Name));
    }

    [Fact]
    public void AFolderWithOnlyAPictureIsListedAndLoadsAsAClearedScene()
    {
        maker.Folder("Bare").WriteThumbnail(new Texture(300, 200), 75);
        maker.Create("Hill");
        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        maker.Place("Well");
        (Pixel[] heights, Pixel[] colors) = ([.. Editor.terrainHeightMap.Pixels], [.. Editor.terrainColorMap.Pixels]);

        maker.Do("Load", "Bare");

        Assert.DoesNotContain(Editor.logicSpawnedObjects, each => each.Exists());
        Assert.Equal(heights, Editor.terrainHeightMap.Pixels);
        Assert.Equal(colors, Editor.terrainColorMap.Pixels);
    }

    [Theory]
    [InlineData("Normandy", "Normandy_", false)]
    [InlineData("../a<b>", ".._a_b_", false)]
    [InlineData("", "", false)]
    [InlineData("..", "", true)]
    [InlineData("  ", "", true)]
    public void ANewMapGetsOnePlainFolderOfItsOwnOrNone(string typed, string created, bool refused)
    {
        maker.Create(typed);

        Assert.Equal((created, refused), (Editor.mapName, Hand.Eye.Sees("cannot be the name of a map")));
        string[] maps = Directory.GetFiles(maker.Peer.Folder.Path, "Map.txt", SearchOption.AllDirectories);
        Assert.Equal(created.Length > 0 ? 2 : 1, maps.Length);
    }

    [Fact]
    public void SayingNoChangesNothing()
    {
        Array.ForEach(["Maps", Normandy, "Delete"], Hand.Click);
        Assert.True(Hand.Eye.Sees("Delete Normandy map?"));
        Hand.Click("No");
        maker.Battle.Run(1);

        Assert.Equal((true, true), (maker.Folder(Normandy).Exists, Editor.exitPanel.Active));
    }

    [Fact]
    public void TheLoadingPanelShowsEachStepInTurn()
    {
        maker.Create("Hill");
        maker.Folder("Hill").WriteText(string.Concat(Enumerable.Range(1, 45).Select(i => $"Well_{i}: {i}, 2, 3:0, 0, 0:1, 1, 1\n")));
        maker.Do("Load", "Hill");
        Assert.Equal((45, 0), (Editor.logicSpawnedObjects.Count, Editor.undoList.Count));

        Assert.Equal(
            [
                At("removing objects..", 0, 44), At("removing objects..", 30, 44), At("removing objects..", 44, 44),
                At("Loading heightmap..", 0.5f), At("Loading objects..", 0, 45), At("Loading objects..", 20, 45),
                At("Loading objects..", 40, 45), At("Loading objects..", 44, 45),
            ],
            Steps(eachFrame => maker.Do("Load", "Hill", eachFrame)));

        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        Assert.Equal(
            [At("Creating thumbnail..", 0.1f), At("Saving heightmap..", 0.3f), At("Saving colormap..", 0.6f), At("Saving map..", 1)],
            Steps(eachFrame => maker.Do("Save", "Hill", eachFrame)));

        Assert.Equal(
            [.. new[] { 0, 10, 20, 30, 40 }.Select(c => At("removing objects..", c, 44)), At("Creating new..", 1)],
            Steps(eachFrame => maker.Create("Dale", eachFrame)));

        static string At(string status, float current, float maximum = 1) => $"{status} {current / maximum:0.000}";
    }

    /// <summary>What the loading panel shows from frame to frame, each status with its bar as a fraction.</summary>
    private List<string> Steps(Action<Action> operation)
    {
        var shown = new List<string>();
        operation(() =>
        {
            if (!Editor.IsBusy)
                return;
            Assert.True(Hand.Eye.Sees(Editor.loadingStatus.Text));
            string step = $"{Editor.loadingStatus.Text} {Editor.loadingBar.Fill:0.000}";
            if (shown.Count == 0 || shown[^1] != step)
                shown.Add(step);
        });
        return shown;
    }

    private void AssertHoldsTheScene(string name)
    {
        MapData saved = maker.Folder(name).Read()!;
        Assert.Equal(Editor.Document.ToText(), string.Concat(saved.Lines.Select(line => line + "\n")));
        Assert.InRange(Difference(Editor.terrainHeightMap, saved.HeightMap), 0, 4);
        Assert.InRange(Difference(Editor.terrainColorMap, saved.ColorMap), 0, 4);

        static int Difference(Texture scene, Texture file) => scene.Pixels.Zip(file.Pixels, (a, b) => Math.Abs(a.G - b.G)).Max();
    }
}
