/*
 * Exercises MapFolder on a real temporary directory: which names it opens, what it writes and
 * reads back, and how it reports bad files. A test opens a folder with TryOpen, fills it through
 * the write methods or with raw bytes, and then reads it. Failures are expected as an IOException
 * whose message names the file at fault.
 */
namespace Vornhald.Game.Tests;

public sealed class MapFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    private DataFolder Data => new(temp.Path);

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// An absolute name such as "/Hill" would make Path.Combine drop the root altogether, and a
    /// backslash separates folders on Windows, so both are refused along with the dotted forms.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../Hill")]
    [InlineData("/Hill")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    public void NoNameLeadsOutOfTheRoot(string name) => Assert.False(MapFolder.TryOpen(Data, name, out _));

    [Fact]
    public void AMapIsWrittenListedReadAndDeleted()
    {
        Assert.Empty(MapFolder.List(Data));
        // SafeName turns the slash and the question mark into underscores but keeps the dots,
        // giving ".._Hill_". That is an ordinary folder name, unlike ".." alone. Opening succeeds
        // before any map exists, and Read then returns null.
        Assert.True(MapFolder.TryOpen(Data, MapFolder.SafeName("../Hill?"), out MapFolder? folder));
        Assert.Null(folder.Read());

        folder.Write("one\ntwo\n", NewMap.HeightMap(), NewMap.ColorMap(), new Texture(3, 2));

        Assert.True(File.Exists(Path.Combine(temp.Path, "editor", ".._Hill_", "HeightMap.jpg")));
        MapData map = Assert.Single(MapFolder.List(Data)).Read()!;
        Assert.Equal(["one", "two"], map.Lines);
        // JPEG is lossy, so brightness is compared within a tolerance.
        Assert.Equal(0.29f, map.HeightMap[125, 125].Luma, 0.01f);
        Assert.Equal(0, map.HeightMap[249, 249].Luma, 0.005f);

        MapSwap.Delete(Data, folder);
        Assert.Empty(MapFolder.List(Data));
    }

    [Fact]
    public void AMissingOrDamagedImageIsNamed()
    {
        Assert.True(MapFolder.TryOpen(Data, "Hill", out MapFolder? folder));
        // Once the text exists the folder counts as a map, so Read throws for the missing image
        // instead of returning null.
        folder.WriteText("");
        Assert.Contains("HeightMap.jpg", Assert.ThrowsAny<IOException>(folder.Read).Message);

        // A good height map moves the failure on to the colour map. The thumbnail is optional: a
        // damaged one reads as null and does not throw.
        folder.WriteHeightMap(NewMap.HeightMap());
        File.WriteAllText(folder.ColorMapPath, "not a picture");
        File.WriteAllText(folder.ThumbnailPath, "nor this");
        Assert.Contains("ColorMap.jpg", Assert.ThrowsAny<IOException>(folder.Read).Message);
        Assert.Null(folder.ReadThumbnail());
    }

    /// <summary>
    /// The bounds are inclusive, so exactly 20,000 lines pass. The last case is barely over the
    /// byte limit, which is why both sizes in its message round to 5.1 MB.
    /// </summary>
    [Theory]
    [InlineData(MapBounds.MostLines, 1, null)]
    [InlineData(MapBounds.MostLines + 1, 1, "it has 20,001 lines, and a map may have at most 20,000.")]
    [InlineData(1, MapBounds.MostTextBytes + 1, "it holds 5.1 MB, and a map's text may hold at most 5.1 MB.")]
    public void ATextTooLargeToBuildIsRefusedWithItsBound(int lines, int length, string? refusal)
    {
        Assert.True(MapFolder.TryOpen(Data, "Huge", out MapFolder? folder));
        folder.WriteText(string.Concat(Enumerable.Repeat(new string('x', length) + "\n", lines)));

        if (refusal is null)
            Assert.Equal(lines, folder.ReadLines()!.Length);
        else
            Assert.Equal($"{folder.TextPath} is too large: {refusal}", Assert.ThrowsAny<IOException>(folder.ReadLines).Message);
    }

    [Fact]
    public void AnImageTooLargeIsSaidToBeSoAndHowLargeItMayBe()
    {
        Assert.True(MapFolder.TryOpen(Data, "Huge", out MapFolder? folder));
        // In a JPEG, FF C0 opens the baseline frame header. Two length bytes and one precision
        // byte follow, then height and width as two bytes each, high byte first. Offsets 5 to 8
        // therefore hold the dimensions, and 0x40, 0 reads as 64 * 256 = 16384.
        byte[] jpeg = Jpeg.Encode(new Texture(8, 8), 100);

        // Only the header claims the size, as with a file made to look harmless.
        int frame = Enumerable.Range(0, jpeg.Length - 1).First(i => jpeg[i] == 0xFF && jpeg[i + 1] == 0xC0);
        (jpeg[frame + 5], jpeg[frame + 6], jpeg[frame + 7], jpeg[frame + 8]) = (0x40, 0, 0x40, 0);
        folder.WriteText("");
        File.WriteAllBytes(folder.HeightMapPath, jpeg);

        Assert.Equal(
            $"{folder.HeightMapPath} is too large: it is 16384 x 16384 pixels, and a map's image may be at most 4096 pixels a side.",
            Assert.ThrowsAny<IOException>(folder.Read).Message);
    }
}
