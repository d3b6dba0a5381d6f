/*
 * Tests creating, loading, saving and deleting maps, comparing the editor's scene with the files
 * in the map's folder. Each test works through one MapMaker, made anew for it and disposed of
 * afterwards, and often edits the files directly between two operations to bring about a damaged,
 * missing or blocked one. AssertHoldsTheScene is the common measure of a good save. Steps and
 * AssertCountedInFrames record the loading panel frame by frame and check how work is spread over
 * frames.
 */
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
        // With the text gone, the save has to write it again from the scene. The unchanged time
        // stamps then show that images nobody edited are not written again.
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
        // The ground in the scene came from Normandy while the folder "Other" holds that of a new
        // map, so a save that skipped unedited images would leave the wrong ones there.
        maker.Do("Save", "Other");
        AssertHoldsTheScene("Other");

        maker.Do("Delete", "Other");
        Assert.Equal((false, null), (maker.Folder("Other").Exists, Editor.mapListCards.Find("Other")));
        // The folder has just been deleted, so every file must be written although nothing was
        // edited since the last save.
        maker.Do("Save", "Other");
        AssertHoldsTheScene("Other");

        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        // Deletes the map the scene's ground was loaded from, so the save cannot depend on that
        // folder.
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
        // A directory under the image's name makes writing the color map fail.
        Directory.CreateDirectory(folder.ColorMapPath);

        maker.Do("Save", "Hill");
        Assert.True(Hand.Eye.Sees("Could not save the map") && Hand.Eye.Sees("ColorMap.jpg"));
        Hand.Eye.CheckLayout();
        // The text is still the empty one of the new map, so nothing was half saved. GetFiles does
        // not count the blocking directory, and a leftover temporary file would make four.
        Assert.Equal(("", 3), (File.ReadAllText(folder.TextPath), Directory.GetFiles(folder.Location).Length));
        // Two strokes and one placed well make three entries to undo, all kept after the failure.
        Assert.Equal((true, 3), (well.Exists(), Editor.undoList.Count));

        Hand.Click("OK");
        for (int i = 0; i < 3; i++)
            Hand.Click("Undo");
        Directory.Delete(folder.ColorMapPath);
        maker.Do("Save", "Hill");
        AssertHoldsTheScene("Hill");
    }

    [Fact]
    public void AFlagOfAnyNameLeavesTheRestOfTheMapToTheEditorAndItsSave()
    {
        maker.Create("Hill");
        MapFolder folder = maker.Folder("Hill");
        // The flag's name has 200 letters and its line lacks the third group of numbers. The well
        // after it must still be loaded and written back.
        folder.WriteText($"Flag_{new string('A', 200)}: 0, 8, 0:0, 0, 0\nWell_7: 1, 2, 3:0, 0, 0:1, 1, 1\n");
        maker.Do("Load", "Hill");
        maker.Do("Save", "Hill");
        Assert.Contains(folder.ReadLines()!, line => line.StartsWith("Well_7: ", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadEndsAtABadLineAndADamagedImageCostsNoWork()
    {
        maker.Create("Hill");
        MapFolder folder = maker.Folder("Hill");
        // The second line has two numbers in its first group where three are needed, so reading
        // stops there and the sound third line is not reached.
        folder.WriteText("forest: 1, 2, 3:0, 0, 0:1, 1, 1\nWell_1: 1, 2:0, 0, 0:1, 1, 1\nWell_7: 1, 2, 3:0, 0, 0:1, 1, 1\n");
        maker.Do("Load", "Hill");
        Assert.True(maker.Peer.Logged("Stopped at line 2 "));
        // The "forest" line became Tree_A_1. That the next object gets number 2 shows that neither
        // well was loaded.
        Assert.Equal("Barn_2", maker.Place("Barn").Name);

        File.WriteAllText(folder.HeightMapPath, "not a picture");
        maker.Do("Load", "Hill");
        Assert.True(Hand.Eye.Sees("Could not load the map"));
        // Both objects still exist, so the image is checked before the scene is cleared.
        Assert.Equal(["Tree_A_1", "Barn_2"], Editor.logicSpawnedObjects.Where(each => each.Exists()).Select(each => each.Name));

        Hand.Click("OK");
        // Restores a readable height map, so that the number of lines, one above the limit, is the
        // only reason left to refuse.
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

        // Loading removes the well, but the folder has no images to put in place of the ground, so
        // both strokes stay. The list can still hold removed objects, hence the test of Exists.
        Assert.DoesNotContain(Editor.logicSpawnedObjects, each => each.Exists());
        Assert.Equal(heights, Editor.terrainHeightMap.Pixels);
        Assert.Equal(colors, Editor.terrainColorMap.Pixels);
    }

    /// <summary>
    /// A taken name gets an underscore at its end. In "../a&lt;b&gt;" the slash and both angle
    /// brackets become underscores while the dots stay, giving ".._a_b_". An empty name creates
    /// nothing and shows no message, whereas ".." and blanks are refused with one.
    /// </summary>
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
        // Normandy's own text file counts as one, so a created map makes two.
        Assert.Equal(created.Length > 0 ? 2 : 1, maps.Length);
    }

    [Fact]
    public void SayingNoChangesNothing()
    {
        Array.ForEach(["Maps", Normandy, "Delete"], Hand.Click);
        Assert.True(Hand.Eye.Sees("Delete Normandy map?"));
        Hand.Click("No");
        // A deletion started in spite of "No" would have a second to show itself.
        maker.Battle.Run(1);

        Assert.Equal((true, true), (maker.Folder(Normandy).Exists, Editor.exitPanel.Active));
    }

    [Fact]
    public void TheLoadingPanelShowsEachStepInTurn()
    {
        const int Objects = 45;
        maker.Create("Hill");
        string text = string.Concat(Enumerable.Range(1, Objects).Select(i => $"Well_{i}: {i}, 2, 3:0, 0, 0:1, 1, 1\n"));
        maker.Folder("Hill").WriteText(text);
        // This first load fills the scene with 45 objects, so that the recorded load below has
        // something to remove.
        maker.Do("Load", "Hill");
        Assert.Equal((Objects, 0), (Editor.logicSpawnedObjects.Count, Editor.undoList.Count));

        // Loading takes away 30 objects a frame and reads 20 lines a frame; creating takes away 10 a frame.
        List<(string Status, float Fill)> load = Steps(eachFrame => maker.Do("Load", "Hill", eachFrame));
        Assert.Equal(["removing objects..", "Loading heightmap..", "Loading objects.."], load.Select(step => step.Status).Distinct());
        Assert.Contains(("Loading heightmap..", 0.5f), load);
        // Items 0 to 44 at 30 a frame show 0 and 30, and perhaps 44. The bar is full at the last
        // index, hence a maximum of 44.
        AssertCountedInFrames(load, "removing objects..", perFrame: 30, count: Objects, maximum: Objects - 1);
        // At 20 lines a frame this shows 0, 20 and 40, and perhaps 44. Here the bar is measured
        // against the full count of 45.
        AssertCountedInFrames(load, "Loading objects..", perFrame: 20, count: Objects, maximum: Objects);

        // Both images must be edited, since a save leaves out the steps for unchanged ones.
        maker.Stroke(EditMode.sculpt);
        maker.Stroke(EditMode.paint);
        Assert.Equal(
            [("Creating thumbnail..", 0.1f), ("Saving heightmap..", 0.3f), ("Saving colormap..", 0.6f), ("Saving map..", 1)],
            Steps(eachFrame => maker.Do("Save", "Hill", eachFrame)));

        List<(string Status, float Fill)> create = Steps(eachFrame => maker.Create("Dale", eachFrame));
        Assert.Equal(("Creating new..", 1), create[^1]);
        // The last step is cut off because it belongs to the creating itself. Before it, 45
        // objects at 10 a frame show 0, 10, 20, 30 and 40, and perhaps 44.
        AssertCountedInFrames(create[..^1], "removing objects..", perFrame: 10, count: Objects, maximum: Objects - 1);
    }

    /// <summary>What the loading panel shows from frame to frame: each status with its bar, to three decimals.</summary>
    private List<(string Status, float Fill)> Steps(Action<Action> operation)
    {
        var shown = new List<(string, float)>();
        operation(() =>
        {
            if (!Editor.IsBusy)
                return;
            Assert.True(Hand.Eye.Sees(Editor.loadingStatus.Text));
            (string, float) step = (Editor.loadingStatus.Text, MathF.Round(Editor.loadingBar.Fill, 3));
            // Only a change from the last entry is recorded, so a step that lasts several frames
            // counts once, while a return to an earlier value would appear again.
            if (shown.Count == 0 || shown[^1] != step)
                shown.Add(step);
        });
        return shown;
    }

    /// <summary>
    /// A count that yields a frame after its first item and after every <paramref name="perFrame"/> more shows each of those
    /// in turn, and then its last item if a frame passes before the next step.
    /// </summary>
    private static void AssertCountedInFrames(
        List<(string Status, float Fill)> steps, string status, int perFrame, int count, int maximum)
    {
        // Turns the rounded bar back into an item's index: 30 of 44 is shown as 0.682, and 0.682
        // times 44 is 30.008, which rounds to 30.
        int[] shown = [.. steps.Where(step => step.Status == status).Select(step => (int)MathF.Round(step.Fill * maximum))];
        int[] framed = [.. Enumerable.Range(0, count).Where(item => item % perFrame == 0)];
        Assert.True(shown.SequenceEqual(framed) || shown.SequenceEqual([.. framed, count - 1]), $"{status} {string.Join(", ", shown)}");
    }

    private void AssertHoldsTheScene(string name)
    {
        MapData saved = maker.Folder(name).Read()!;
        // The lines are read without their line ends, so one is added to each before the exact
        // comparison.
        Assert.Equal(Editor.Document.ToText(), string.Concat(saved.Lines.Select(line => line + "\n")));
        // The images are stored as JPEG, which loses detail, so a pixel may differ by up to 4.
        Assert.InRange(Difference(Editor.terrainHeightMap, saved.HeightMap), 0, 4);
        Assert.InRange(Difference(Editor.terrainColorMap, saved.ColorMap), 0, 4);

        // Compares the green channel only, pixel by pixel, and returns the largest difference. Zip
        // stops at the shorter image.
        static int Difference(Texture scene, Texture file) => scene.Pixels.Zip(file.Pixels, (a, b) => Math.Abs(a.G - b.G)).Max();
    }
}
