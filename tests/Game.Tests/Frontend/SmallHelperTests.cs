namespace Vornhald.Game.Tests;

public sealed class SmallHelperTests : IDisposable
{
    private readonly Peer peer = new();

    public void Dispose() => peer.Dispose();

    [Theory]
    [InlineData(1, 0.5f, true, false, "0.5%")]
    [InlineData(100, 40, true, true, "40%")]
    [InlineData(2, 1.9f, false, true, "mid")]
    [InlineData(8, 2, false, false, "32")]
    public void ALabelMirrorsItsSlider(float max, float value, bool percent, bool named, string text)
    {
        GetSliderStat stat = peer.Add(new GetSliderStat
        {
            _slider = new Slider { Max = max, Value = value },
            _stat = new Label(),
            isPercent = percent,
            isString = named,
            valueNames = ["low", "mid", "high"],
            multipleValues = 16,
        });
        peer.Step();

        Assert.Equal(text, stat._stat.Text);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 52)]
    public void ATinyDragCountsOnlyWithoutTheThreshold(bool without, float value)
    {
        var slider = new Slider { Max = 100, WholeNumbers = true };
        peer.Add(new Canvas()).Node.Add(new SceneObject("Slider")
        {
            Components = [new UiRect { Size = new(100, 20) }, slider, new NoDragThresholdClass { Enabled = without }],
        });
        new Hand(peer).Drag("Slider", new Vector2(3, 0));

        Assert.Equal(value, slider.Value);
    }

    [Fact]
    public void MoveAroundFollowsTheAxesInItsOwnSpace()
    {
        SceneObject node = peer.Add(new MoveAround { speed = 2 }).Node;
        node.Euler = new Vector3(0, 90, 0);
        peer.Runtime.Controls.SetAxis(ControlNames.Vertical, 1);
        peer.Run(1);

        Assert.Equal(2, node.Position.X, 0.001f);
    }

    [Theory]
    [InlineData(999, "999", "999Byte")]
    [InlineData(1000, "1K", "1KB")]
    [InlineData(1500, "1K", "1KB")]
    [InlineData(999_999, "999K", "999KB")]
    [InlineData(2_500_000, "2M", "2MB")]
    public void CountsAndSizesAreShortened(int number, string count, string size) =>
        Assert.Equal((count, size), (CommunityMapRecord.NiceCount(number), CommunityMapRecord.NiceByte(number)));

    [Fact]
    public void SharedMapsOfOneNameGoToFoldersOfTheirOwn() =>
        Assert.Equal(["Hill_7", "Hill_8"], new[] { "7—a—Hill—1—1", "8—b—Hill—1—1" }.Select(record => CommunityMapRecord.Parse(record)!.FolderName));
}
