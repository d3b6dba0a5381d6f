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

    /// <summary>Grows in whole steps of 480 lines of the screen, from half size up to twice.</summary>
    public static float Scale(Display display) => Math.Clamp(display.Height / 480, 0.5f, 2);

    /// <summary>How far round to the right of a viewer something lies, 0..360 degrees.</summary>
    public static float Bearing(SceneObject viewer, Vector3 direction)
    {
        float angle = direction.AngleTo(viewer.Forward);
        return direction.AngleTo(viewer.Right) > 90 ? 360 - angle : angle;
    }
}
