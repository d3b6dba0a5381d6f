namespace Vornhald.Platform.Tests;

public class JpegTests
{
    private static readonly Texture Slope = Texture.Painted("slope", 64, 32, uv => new Color(uv.Y, uv.Y, uv.Y));

    [Fact]
    public void GreySurvivesToWithinAStep()
    {
        Assert.True(Jpeg.TryDecode(Jpeg.Encode(Slope, 100), out Texture? read));
        Assert.Equal((64, 32), (read.Width, read.Height));
        Assert.All(Slope.Pixels.Zip(read.Pixels), pair => Assert.InRange(pair.First.R - pair.Second.R, -1, 1));
    }

    [Fact]
    public void BrokenAndOversizedPicturesAreRefused()
    {
        byte[] whole = Jpeg.Encode(Slope, 100);
        Assert.False(Jpeg.TryDecode([], out _));
        Assert.False(Jpeg.TryDecode(whole.AsSpan(0, whole.Length - 40), out _));
        Assert.False(Jpeg.TryDecode(Jpeg.Encode(new Texture(Jpeg.LargestSide + 1, 1), 50), out _));
    }
}
