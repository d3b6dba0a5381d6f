/*
 * Checks that "x11" is preferred just when an X display is named and the Wayland one is null or
 * empty; otherwise the answer is null, no preference.
 */
namespace Vornhald.Platform.Desktop.Tests;

public sealed class VideoDriverTests
{
    [Theory]
    [InlineData(null, ":0", "x11")]
    [InlineData("", ":1", "x11")]
    [InlineData("wayland-0", ":0", null)]
    [InlineData("wayland-0", null, null)]
    [InlineData(null, null, null)]
    public void OnlyADesktopWithAnXDisplayAndNoWaylandOneIsHeldToX11(string? wayland, string? x11, string? driver) =>
        Assert.Equal(driver, VideoDriver.Preferred(wayland, x11));
}
