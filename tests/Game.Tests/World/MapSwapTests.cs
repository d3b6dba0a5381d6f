/*
 * Checks that a change to a map on disk happens wholly or not at all, by running a separate writer
 * program, killing it at a given step or after a delay, and reading the result. Start launches the
 * writer, AwaitOutput follows its printed progress, and Kill ends it. State then lists the maps,
 * which first clears up a broken change, and checks that the files belong to one version.
 * Brightness marks the version, so a mix of old and new files shows up.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vornhald.Game.Tests;

/// <summary>A real program changes a map and is killed with SIGKILL before each of its steps in turn.</summary>
public sealed class MapSwapTests : IDisposable
{
    /// <summary>A save copies the four files, writes the thumbnail and the height map, and then the text.</summary>
    private const int StepBeforeTheText = 6;

    private readonly TempFolder temp = new();

    private DataFolder Data => new(temp.Path);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The number is how many kill points a change has, and the words are the states seen, in
    /// order. A save with 12 steps is killed at 0 to 11 and gets through at 12, which makes 13
    /// states.
    /// </summary>
    [Theory]
    [InlineData("save", 12, "old new")]
    [InlineData("create", 8, "none new")]
    [InlineData("delete", 3, "old none")]
    public void AKillAtAnyStepLeavesTheWholeOldMapOrTheWholeNewOne(string change, int steps, string outcomes)
    {
        var seen = new List<string>();
        for (int stopAt = 0; ; stopAt++)
        {
            // Each pass starts from a fresh tree, since the kill before it may have finished the
            // change. A creation starts with no map, so its early state is "none".
            Directory.Delete(temp.Path, recursive: true);
            Directory.CreateDirectory(Path.Combine(temp.Path, "editor"));
            if (change != "create")
                Folder().Write("old\n", Picture(Color.Black), Picture(Color.Black), Picture(Color.Black));

            bool done = RunWriter(change, stopAt);
            seen.Add(State(change));
            if (done)
                break;
        }

        Assert.True(seen.Count == steps + 1, string.Join(", ", seen));
        // Distinct keeps the order of first appearance, so the earliest kill must leave the first
        // state named and a later one the second.
        Assert.Equal(outcomes.Split(' '), seen.Distinct());
    }

    [Fact]
    public void AKillAtAnyMomentOfSaveAfterSaveLeavesOneWholeMap()
    {
        Folder().Write("v0\n", Picture(Color.Black), Picture(Color.Black), Picture(Color.Black));
        var rounds = new HashSet<string>();
        // Ten delays, from 5 to 275 ms. The map is not reset between them, so each writer starts
        // from what the last kill left.
        for (int delay = 5; delay < 300; delay += 30)
        {
            using (var writer = Start("again", -1))
            {
                // Waiting for the first save keeps the program's start-up time out of the delay.
                AwaitOutput(writer, "saved 1");
                Thread.Sleep(delay);
                Kill(writer);
            }

            MapFolder hill = Assert.Single(MapFolder.List(Data));
            AssertNothingLeftBeside();
            string text = hill.ReadLines()!.Single();
            // The last digit of the version sets the grey: "v37" gives 7 / 10 = 0.7. Neighbouring
            // versions differ by 0.1, well beyond the tolerance of 0.02, so a picture from another
            // save is caught.
            float grey = int.Parse(text[1..], CultureInfo.InvariantCulture) % 10 / 10f;
            MapData map = hill.Read()!;
            Assert.Equal(grey, map.HeightMap[9, 9].Luma, 0.02f);
            Assert.Equal(grey, hill.ReadThumbnail()![9, 9].Luma, 0.02f);
            Assert.Equal(0, map.ColorMap[9, 9].Luma, 0.02f);
            rounds.Add(text);
        }

        Assert.True(rounds.Count > 3, string.Join(", ", rounds));
    }

    [Theory]
    [InlineData("listed")]
    [InlineData("opened")]
    public void AHalfSwapIsFinishedWhereverMapsAreListedOrOpened(string how)
    {
        Folder().Write("old\n", Picture(Color.Black), Picture(Color.Black), Picture(Color.Black));
        // Nothing completes this swap before it is disposed, so its draft must not reach the map.
        using (MapSwap swap = MapSwap.Begin(Data, Folder(), copyFiles: true))
            swap.Draft.WriteText("new\n");
        Assert.Equal(["old"], Folder().ReadLines()!);

        // As a kill between the two renames leaves it: marked whole, the old folder taken out.
        (string place, string hill) = (Path.Combine(MapSwap.Root(Data), "Hill"), Folder().Location);
        Directory.CreateDirectory(place);
        Directory.Move(hill, Path.Combine(place, "old"));
        // A draft still being written is called "new.part"; the plain name marks it as whole, so
        // recovery must go forward to it and not back to "old".
        Directory.CreateDirectory(Path.Combine(place, "new"));
        File.WriteAllText(Path.Combine(place, "new", "Map.txt"), "new\n");

        MapFolder found = how == "listed"
            ? Assert.Single(MapFolder.List(Data))
            : MapFolder.TryOpen(Data, "Hill", out MapFolder? opened) ? opened : throw new IOException();
        Assert.Equal(["new"], found.ReadLines()!);
        AssertNothingLeftBeside();
    }

    [Fact]
    public void ASecondCopyOfTheGameKeepsOffAMapThatTheFirstIsSaving()
    {
        Folder().Write("old\n", Picture(Color.Black), Picture(Color.Black), Picture(Color.Black));
        using ChildProcess first = Start("save", StepBeforeTheText, waits: true);
        AwaitOutput(first, "stopped before: write the text");

        // This process is the second copy: it lists the maps and tries to save one while the first copy is half way.
        Assert.Equal("Hill", Assert.Single(MapFolder.List(Data)).Name);
        // Listing normally clears up unfinished swaps, but it must leave the draft of a writer
        // that is still running.
        Assert.True(Directory.Exists(Path.Combine(MapSwap.Root(Data), "Hill", "new.part")));
        var refused = Assert.Throws<IOException>(() => MapSwap.Begin(Data, Folder(), copyFiles: true));
        Assert.StartsWith("Another copy of the game is changing the maps", refused.Message, StringComparison.Ordinal);

        // The writer was started with "wait" and holds at its step until it gets a line of input.
        // It must then finish as if the refused attempt had not happened.
        first.Tell("go on");
        Assert.Equal(0, first.AwaitExitCode());
        Assert.Equal("new", State("save"));
    }

    /// <summary>
    /// A single flat colour survives JPEG almost unchanged, so one pixel can speak for the whole
    /// picture.
    /// </summary>
    private static Texture Picture(Color color)
    {
        Texture picture = new(64, 64);
        picture.Fill(color);
        return picture;
    }

    private MapFolder Folder() => MapFolder.TryOpen(Data, "Hill", out MapFolder? folder) ? folder : throw new IOException();

    /// <summary>
    /// Also returns when the child exits without printing the text, so a caller that needs to know
    /// which happened must check HasExited. After a minute it fails and shows the output so far.
    /// </summary>
    private static void AwaitOutput(ChildProcess child, string text)
    {
        var clock = Stopwatch.StartNew();
        while (!child.Output.Contains(text, StringComparison.Ordinal) && !child.HasExited)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), child.Output);
            Thread.Sleep(2);
        }
    }

    private static void Kill(ChildProcess child)
    {
        using var kill = Process.Start("kill", ["-KILL", child.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
        // A process ended by a signal reports 128 plus its number, and SIGKILL is 9.
        Assert.Equal(137, child.AwaitExitCode());
    }

    /// <summary>True when the writer got through before the kill point.</summary>
    private bool RunWriter(string change, int stopAt)
    {
        using ChildProcess child = Start(change, stopAt);
        AwaitOutput(child, "stopped before");
        // Still running means that it is held at the kill point; an exit means that stopAt lay
        // beyond its last step.
        if (!child.HasExited)
        {
            Kill(child);
            return false;
        }

        Assert.Equal(0, child.AwaitExitCode());
        Assert.Contains("done", child.Output, StringComparison.Ordinal);
        return true;
    }

    private ChildProcess Start(string change, int stopAt, bool waits = false)
    {
        // The writer is looked for in a sibling output folder of the same last name: tests in
        // x/T/debug expect it in x/MapWriter/debug, so it must be built in the same configuration.
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        string writer = Path.Combine(tests.Parent!.Parent!.FullName, "MapWriter", tests.Name, "Vornhald.MapWriter.dll");
        string[] arguments = [writer, temp.Path, change, stopAt.ToString(CultureInfo.InvariantCulture), .. waits ? ["wait"] : Array.Empty<string>()];
        return new ChildProcess(new ProcessStartInfo("dotnet", arguments) { RedirectStandardInput = waits });
    }

    private void AssertNothingLeftBeside() => Assert.False(Directory.Exists(MapSwap.Root(Data)));

    /// <summary>"old", "new" or "none", as a reader finds it after the recovery that listing the maps does.</summary>
    private string State(string change)
    {
        IReadOnlyList<MapFolder> maps = MapFolder.List(Data);
        AssertNothingLeftBeside();
        if (maps.Count == 0)
            return "none";

        MapFolder hill = Assert.Single(maps);
        // Comparing the full sorted list catches a stray file as well as a missing one.
        string[] files = [.. Directory.EnumerateFiles(hill.Location).Select(Path.GetFileName).Order()!];
        Assert.Equal(["ColorMap.jpg", "HeightMap.jpg", "Map.txt", "Thumbnail.jpg"], files);
        MapData map = hill.Read()!;
        float[] lumas = [map.HeightMap[0, 0].Luma, map.ColorMap[0, 0].Luma, hill.ReadThumbnail()![0, 0].Luma];
        string state = map.Lines.Single();
        // A save turns the height map and thumbnail white but leaves the colour map black, hence
        // 1, 0, 1. A creation makes all three white.
        float[] expected = state == "old" ? [0, 0, 0] : [1, change == "create" ? 1 : 0, 1];
        Assert.Equal(expected, lumas.Select(luma => MathF.Round(luma)));
        return state;
    }
}
