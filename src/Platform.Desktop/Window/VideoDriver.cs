namespace Vornhald.Platform.Desktop;

/// <summary>Which of the desktop's display servers the window library should use.</summary>
internal static class VideoDriver
{
    /// <summary>
    /// X11 when the desktop announces an X display and no Wayland one. Left to itself the library tries Wayland first,
    /// and the Wayland client prints an error into the game's output when there is no compositor to find.
    /// </summary>
    public static string? Preferred(string? waylandDisplay, string? x11Display) =>
        string.IsNullOrEmpty(waylandDisplay) && !string.IsNullOrEmpty(x11Display) ? "x11" : null;

    public static string? ForThisDesktop() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? null
        : Preferred(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Environment.GetEnvironmentVariable("DISPLAY"));
}
