namespace Vornhald.Game.Tests;

public sealed class MapFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    private DataFolder Data => new(temp.Path);

    public void Dispose() => temp.Dispose();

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
        Assert.True(MapFolder.TryOpen(Data, MapFolder.SafeName("../Hill?"), out MapFolder? folder));
        Assert.Null(folder.Read());

        folder.Write("one\ntwo\n", NewMap.HeightMap(), NewMap.ColorMap(), new Texture(3, 2));

        Assert.True(File.Exists(Path.Combine(temp.Path, "editor", ".._Hill_", "HeightMap.jpg")));
        MapData map = Assert.Single(MapFolder.List(Data)).Read()!;
        Assert.Equal(["one", "two"], map.Lines);
        Assert.Equal(0.29f, map.HeightMap[125, 125].Luma, 0.01f);
        Assert.Equal(0, map.HeightMap[249, 249].Luma, 0.005f);

        MapSwap.Delete(Data, folder);
        Assert.Empty(MapFolder.List(Data));
    }

    [Fact]
    public void AMissingOrDamagedImageIsNamed()
    {
        Assert.True(MapFolder.TryOpen(Data, "Hill", out MapFolder? folder));
        folder.WriteText("");
        Assert.Contains("HeightMap.jpg", Assert.ThrowsAny<IOException>(folder.Read).Message);

        folder.WriteHeightMap(NewMap.HeightMap());
        File.WriteAllText(folder.ColorMapPath, "not a picture");
        File.WriteAllText(folder.ThumbnailPath, "nor this");
        Assert.Contains("ColorMap.jpg", Assert.ThrowsAny<IOException>(folder.Read).Message);
        Assert.Null(folder.ReadThumbnail());
    }
}
