/*
 * Checks that ServiceSettings loads the shipped file without a warning, and that a file it cannot
 * use costs one warning and changes nothing.
 */
namespace Vornhald.Game.Tests;

public sealed class ServiceSettingsTests
{
    [Fact]
    public void TheShippedFileLiesBesideTheProgramAndAgreesWithTheDefaults()
    {
        using var peer = new Peer();
        var settings = new ServiceSettings();
        // Moves the addresses off their defaults first, so the comparison below can only hold if
        // the file really sets them again.
        settings.PointAt("http://127.0.0.1:1/");

        settings.Load(Path.Combine(AppContext.BaseDirectory, ServiceSettings.FileName), peer.Runtime.Log);

        Assert.Empty(peer.Log);
        Assert.Equivalent(new ServiceSettings(), settings);
        // The slash in the id is escaped, so the id stays one segment of the path and cannot climb
        // out of the folder.
        Assert.Equal("http://127.0.0.1:8177/maps/resources/..%2F7_t.jpg", settings.MapResource("../7", "_t.jpg"));
    }

    /// <summary>
    /// Null stands for a missing file. In the last row serverLink is valid and only adsTestMode has
    /// the wrong type, yet neither may be taken.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"serverLink\": ")]
    [InlineData("[]")]
    [InlineData("""{ "serverLink": "http://127.0.0.2/", "adsTestMode": "yes" }""")]
    public void AMissingOrBrokenFileLeavesTheDefaultsAndAWarning(string? text)
    {
        using var peer = new Peer();
        string file = peer.Runtime.Data.PathOf(ServiceSettings.FileName);
        if (text is not null)
            File.WriteAllText(file, text);

        var settings = new ServiceSettings();
        settings.Load(file, peer.Runtime.Log);

        Assert.Equivalent(new ServiceSettings(), settings);
        Assert.Equal(LogKind.Warning, Assert.Single(peer.Log).Kind);
    }
}
