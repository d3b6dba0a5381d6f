namespace Vornhald.Game;

/// <summary>Where, and how large, markers of things in the world are drawn on the screen.</summary>
public static class Markers
{
    private const float WidestAngle = 45;
    private const float OffScreen = -500;

    /// <summary>In pixels. Points behind or beside the view are parked off the left edge.</summary>
    public static Vector3 ScreenPoint(Camera camera, Vector3 point)
    {
        Vector3 pixel = camera.WorldToScreen(point);
        return camera.Node.Forward.AngleTo(point - camera.Node.Position) > WidestAngle
            ? new Vector3(OffScreen, Math.Clamp(pixel.Y, 0, camera.Runtime.Display.Height), 0)
            : pixel;
    }

    /// <summary>Grows in whole steps with the screen's height, and on the densest screens in proportion to it.</summary>
    public static float Scale(Display display) => Math.Clamp(display.Height / 480, 0.5f, 2) * Density(display);

    /// <summary>What a distance in pixels is multiplied by: 1, but for screens of more than 1080 lines.</summary>
    public static float Density(Display display) => MathF.Max(1, display.Height / 1080f);

    /// <summary>How far round to the right of a viewer something lies, 0..360 degrees.</summary>
    public static float Bearing(SceneObject viewer, Vector3 direction)
    {
        float angle = direction.AngleTo(viewer.Forward);
        return direction.AngleTo(viewer.Right) > 90 ? 360 - angle : angle;
    }
}
