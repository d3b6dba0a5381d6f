/*
 * Encodes painted pictures and decodes them again, to check that colours survive, that bad input
 * yields false instead of an exception, and that large pictures are shrunk to a given box.
 */
namespace Vornhald.Platform.Tests;

public class JpegTests
{
    private static readonly Texture Slope = Texture.Painted("slope", 64, 32, uv => new Color(uv.Y, uv.Y, uv.Y));

    [Fact]
    public void GreySurvivesToWithinAStep()
    {
        Assert.True(Jpeg.TryDecode(Jpeg.Encode(Slope, 100), out Texture? read));
        Assert.Equal((64, 32), (read.Width, read.Height));
        // Red alone is compared, since the slope's three channels are equal.
        Assert.All(Slope.Pixels.Zip(read.Pixels), pair => Assert.InRange(pair.First.R - pair.Second.R, -1, 1));
    }

    [Fact]
    public void BrokenAndOversizedPicturesAreRefused()
    {
        byte[] whole = Jpeg.Encode(Slope, 100);
        // Three refusals: no data at all, data cut short by 40 bytes, and a side one pixel over
        // the limit.
        Assert.False(Jpeg.TryDecode([], out _));
        Assert.False(Jpeg.TryDecode(whole.AsSpan(0, whole.Length - 40), out _));
        Assert.False(Jpeg.TryDecode(Jpeg.Encode(new Texture(Jpeg.LargestSide + 1, 1), 50), out _));
    }

    [Theory]
    [InlineData(4096, 4096, 200, 200)]
    [InlineData(3000, 1000, 300, 100)]
    [InlineData(1000, 3000, 66, 200)]
    [InlineData(60, 40, 60, 40)]
    public void APictureIsMadeSmallerToFitButNeverLarger(int width, int height, int keptWidth, int keptHeight)
    {
        var picture = Texture.Painted("halves", width, height, uv => uv.X < 0.5f ? Color.Red : Color.Blue);
        // The smaller of the two ratios is used for both sides. 1000 x 3000 in 300 x 200 is scaled
        // by 200 / 3000, and the width of 66.7 is cut to 66.
        Assert.True(Jpeg.TryDecodeWithin(Jpeg.Encode(picture, 90), 300, 200, out Texture? kept));
        Assert.Equal((keptWidth, keptHeight), (kept.Width, kept.Height));
        Assert.True(kept[0, 0].R > 0.8f && kept[keptWidth - 1, keptHeight - 1].B > 0.8f, "It is the same picture.");
    }
}
