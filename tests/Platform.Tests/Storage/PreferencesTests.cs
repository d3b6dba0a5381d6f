namespace Vornhald.Platform.Tests;

public class PreferencesTests
{
    [Fact]
    public void ValuesKeepTheirTypesAndAreSavedUnasked()
    {
        using var first = new Peer();
        first.Preferences.Set("name", "Zoë \"\n");
        first.Preferences.Set("count", 3);
        first.Preferences.Set("volume", 3f);
        first.Run(1.1f);

        using var second = new Peer(configure: options => options with { DataFolder = first.Folder.Path });
        Preferences read = second.Preferences;
        Assert.Equal(("Zoë \"\n", 3, 3f), (read.GetString("name"), read.GetInt("count"), read.GetFloat("volume")));
        Assert.Equal(-1, read.GetInt("volume", -1));
    }

    [Theory]
    [InlineData("{ \"texts\": { \"cut")]
    [InlineData("[]")]
    [InlineData("{ \"texts\": {}, \"integers\": { \"n\": 1.5 }, \"reals\": {} }")]
    public void AnUnreadableFileIsSetAside(string content)
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, Preferences.FileName);
        File.WriteAllText(file, content);

        using (var peer = new Peer(configure: options => options with { DataFolder = folder.Path }))
        {
            Assert.True(peer.Logged("started on defaults"));
            peer.Preferences.Set("fresh", 1);
        }

        Assert.Equal(content, File.ReadAllText(file + ".unreadable1"));
        Assert.Contains("fresh", File.ReadAllText(file));
    }
}
