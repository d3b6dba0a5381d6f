/*
 * Checks how VectorText prints vectors and which texts it reads back.
 */
namespace Vornhald.Game.Tests;

public class NumberTextTests
{
    [Fact]
    public void VectorsPrintInTheirTwoForms()
    {
        // Trailing zeros go, and -0.01 rounds to 0 without keeping its minus sign.
        Assert.Equal("12.3,-4,0", VectorText.Short(new Vector3(12.34f, -4, -0.01f), 1));
        // Halves go to the even digit: 0.25 to 0.2, but 0.75 to 0.8.
        Assert.Equal("0.2,0.8,0", VectorText.Short(new Vector3(0.25f, 0.75f, 0), 1));
        Assert.Equal("12.50, 0.00, -40.25", VectorText.Fixed(new Vector3(12.5f, -0.001f, -40.25f), "0.00"));
    }

    /// <summary>
    /// 1e39 is beyond the range of a float, so it counts as not finite.
    /// </summary>
    [Theory]
    [InlineData(" 1.5, -2,3 ", true)]
    [InlineData("1,2", false)]
    [InlineData("1,,3", false)]
    [InlineData("1,NaN,3", false)]
    [InlineData("1,2,1e39", false)]
    public void OnlyThreeFiniteNumbersAreAVector(string text, bool valid) => Assert.Equal(valid, VectorText.TryParse(text, out _));
}
