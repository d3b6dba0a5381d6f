/*
 * Checks that preferences survive from one peer to the next and that a damaged file does not take
 * the rest down. Each test either lets one peer write the file or writes it by hand, then opens a
 * peer on the same folder and looks at the values, the log and what is on disk.
 */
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
        // Long enough for a save without being asked. The first peer is still open when the second
        // reads, so its disposal cannot be what wrote the file.
        first.Run(1.1f);

        using var second = new Peer(configure: options => options with { DataFolder = first.Folder.Path });
        Preferences read = second.Preferences;
        Assert.Equal(("Zoë \"\n", 3, 3f), (read.GetString("name"), read.GetInt("count"), read.GetFloat("volume")));
        // A real stays a real even when it is whole: 3f is not handed out as an integer, and the
        // fallback comes back.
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

        // Nothing is run in this block, so "fresh" gets to disk when the peer is disposed of; the
        // file is read only after that.
        using (var peer = new Peer(configure: options => options with { DataFolder = folder.Path }))
        {
            Assert.True(peer.Logged("started on defaults"));
            peer.Preferences.Set("fresh", 1);
        }

        Assert.Equal(content, File.ReadAllText(file + ".unreadable1"));
        Assert.Contains("fresh", File.ReadAllText(file));
    }

    [Fact]
    public void ATextTooLongToKeepCostsOnlyItself()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder.Path, Preferences.FileName);
        using (FileStream stream = File.Create(file))
        {
            stream.Write("{ \"texts\": { \"name\": \"Zo\", \"huge\": \""u8);
            byte[] letters = new byte[1 << 20];
            Array.Fill(letters, (byte)'a');
            // Written in pieces of 1 MiB, 191 of them, to avoid holding the whole text in memory.
            for (int written = 0; written < 200_000_000; written += letters.Length)
                stream.Write(letters);
            stream.Write("\" }, \"integers\": { \"count\": 3 }, \"reals\": {} }"u8);
        }

        using (var peer = new Peer(configure: options => options with { DataFolder = folder.Path }))
        {
            Preferences read = peer.Preferences;
            // One entry stands before the huge one and one after it, which shows that reading goes
            // on past it.
            Assert.Equal((false, "Zo", 3), (read.Has("huge"), read.GetString("name"), read.GetInt("count")));
            Assert.True(peer.Logged("[Preferences] dropped huge"));

            read.Set("name", new string((char)98, Preferences.LongestText + 1));
            // A text one character over the limit is not kept, and the earlier "Zo" is gone as
            // well.
            Assert.False(read.Has("name"));
            read.Set("count", 4);
            peer.Run(1.1f);
        }

        Assert.InRange(new FileInfo(file).Length, 1, 1000);
    }
}
