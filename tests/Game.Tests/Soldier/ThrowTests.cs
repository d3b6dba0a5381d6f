/*
 * Pins down the edges of the pitch bands: 10 to 60 throws with 3, above 60 up to 350 with 8, the
 * rest with 5.
 */
namespace Vornhald.Game.Tests;

public sealed class ThrowTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(9.9f, 5)]
    [InlineData(10, 3)]
    [InlineData(30, 3)]
    [InlineData(60, 3)]
    [InlineData(60.1f, 8)]
    [InlineData(89, 8)]
    [InlineData(315, 8)]
    [InlineData(350, 8)]
    [InlineData(350.1f, 5)]
    public void TheViewsPitchSetsHowHardAGrenadeIsThrown(float pitch, int strength) =>
        Assert.Equal(strength, Grenade.ThrowStrength(pitch));
}
