/*
 * Tests the map pages and fixed files of the services by running the real process on a temporary
 * folder and calling it over HTTP. PutMap lays out map folders as an operator would. Tests that
 * need a restart start a second process on the same folder, which then has only what the first
 * left on disk.
 */
using System.Diagnostics;

namespace Vornhald.Services.Tests;

public sealed class SiteTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public async Task WholeMapFoldersAreOfferedAndNothingElseCanBeFetched()
    {
        using var services = new ServicesProcess(folder.Path);
        using var player = new Visitor(services);
        Assert.Equal("No maps have been shared yet.", await player.Post("/maps", "list=ok"));
        Assert.Equal("404", await player.Post("/maps", "randomid=ok"));

        PutMap("Hill—2");
        // A folder that lacks one of the four files must not be listed.
        File.Delete(Path.Combine(PutMap("Half copied"), "ColorMap.jpg"));
        string[] record = Assert.Single(await player.List("/maps"));
        // The dash separates fields, so the name shows a hyphen instead. 45 is the size of the
        // four files together: 7 + 13 + 12 + 13 bytes. The second field is compared with itself,
        // so it may hold anything.
        Assert.Equal(["1", record[1], "Hill-2", "0", "45"], record);
        Assert.Equal("1", await player.Post("/maps", "randomid=ok"));

        // Each file holds its own name, so the reply tells which one was sent. Unknown ids, other
        // names and escaped paths must all give 404.
        string[] asked =
            ["1_m.txt", "1_h.jpg", "1_c.jpg", "1_t.jpg", "2_m.txt", "1_Map.txt", "1_..%2F..%2Fcatalogue.txt", "..%2F_m.txt"];
        Assert.Equal(
            ["Map.txt", "HeightMap.jpg", "ColorMap.jpg", "Thumbnail.jpg", "404", "404", "404", "404"],
            await Task.WhenAll(asked.Select(name => player.Get("/maps/resources/" + name))));
    }

    [Fact]
    public async Task IdsAndDownloadCountsSurviveAKillAndNoIdIsUsedTwice()
    {
        PutMap("Beach");
        string removed = PutMap("Ridge");
        using (var services = new ServicesProcess(folder.Path))
        using (var player = new Visitor(services))
        {
            await player.List("/maps");
            // The ten requests run at once, and each must be counted.
            await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => player.Post("/maps", "downloads=1")));
            Assert.Equal("404", await player.Post("/maps", "downloads=3"));
        }

        // Ridge had id 2. Abbey must get 3, since a freed id is not given out again.
        Directory.Delete(removed, recursive: true);
        PutMap("Abbey");
        using (var services = new ServicesProcess(folder.Path))
        using (var player = new Visitor(services))
            Assert.Equal(["1 Beach 10", "3 Abbey 0"], (await player.List("/maps")).Select(map => $"{map[0]} {map[2]} {map[3]}"));
    }

    [Fact]
    public async Task ItServesThePolicyAndTheOperatorsLinks()
    {
        using var services = new ServicesProcess(folder.Path);
        using var player = new Visitor(services);
        Assert.Contains("privacy policy", await player.Get("/policy"));
        Assert.Equal("404", await player.Get("/social.txt"));

        // Written while the process runs, and served without a restart.
        File.WriteAllText(Path.Combine(folder.Path, "social.txt"), "http://127.0.0.1/chat\n");
        Assert.Equal("http://127.0.0.1/chat\n", await player.Get("/social.txt"));
    }

    [Theory]
    [InlineData("", "in use")]
    [InlineData("1\tmany\tBeach\n", "catalogue.txt")]
    public void WhenItCannotStartItSaysWhyAndExitsWithOne(string catalogue, string reason)
    {
        using var first = new ServicesProcess(folder.Path);
        // Written after the first process has started, so only the second meets it at its start.
        // The first still holds the address, yet a count of "many" must be reported as the
        // catalogue's fault.
        File.WriteAllText(Path.Combine(folder.Path, "catalogue.txt"), catalogue);

        using Process second = ServicesProcess.Launch(folder.Path, first.Site);
        // Reading comes before the wait, because a process that fills its error pipe would block
        // and not exit.
        Assert.Contains(reason, second.StandardError.ReadToEnd());
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>Each file holds its own name.</summary>
    private string PutMap(string name)
    {
        string map = Directory.CreateDirectory(Path.Combine(folder.Path, "maps", name)).FullName;
        foreach (string file in new[] { "Map.txt", "HeightMap.jpg", "ColorMap.jpg", "Thumbnail.jpg" })
            File.WriteAllText(Path.Combine(map, file), file);
        return map;
    }
}
