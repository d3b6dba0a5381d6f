/*
 * Checks that a brush's block of pixels has an even size and stays on the map, and how raising,
 * tinting and smoothing change the pixel in its middle and leave its corner alone.
 */
namespace Vornhald.Game.Tests;

public class BrushBlockTests
{
    /// <summary>
    /// On a map 250 pixels wide, a uv of 0.5 is pixel 125, so a block of 32 starts at 109; at a uv
    /// of 1 a block of 64 is pushed back to 186.
    /// </summary>
    [Theory]
    [InlineData(33, 0.5f, 109, 32)]
    [InlineData(1, 0, 0, 2)]
    [InlineData(100, 1, 186, 64)]
    public void ABlockIsEvenAndStaysOnTheMap(int wanted, float uv, int corner, int size) =>
        Assert.Equal(new BrushBlock(corner, corner, size), BrushBlock.Around(new Vector2(uv), BrushBlock.Fit(wanted)));

    [Fact]
    public void BrushesActInTheMiddleAndSpareTheCorner()
    {
        var image = new Texture(250, 250);
        var block = new BrushBlock(10, 10, 32);

        block.Raise(image, 1);
        Assert.Equal(0.29f, image[26, 26].R, tolerance: 0.005f);

        block.Tint(image, 1, Color.Grey);
        Assert.Equal(0.35f, image[26, 26].R, tolerance: 0.005f);

        block.Smooth(image, 1);
        Assert.Equal(0.25f, image[26, 26].R, tolerance: 0.005f);
        Assert.Equal(Color.Black, image[10, 10]);
    }

    // As the saved image keeps it, or the match's ground would differ from the editor's.
    [Fact]
    public void ABrushStoresWhatAByteAChannelHolds()
    {
        var image = new Texture(250, 250);
        var block = new BrushBlock(10, 10, 32);
        for (int i = 0; i < 5; i++)
            block.Raise(image, 0.7f);

        Assert.Equal(1, image[26, 26].R);
        Assert.All(image.Pixels, pixel => Assert.Equal(MathF.Round(pixel.G * 255) / 255, pixel.G));
    }
}
