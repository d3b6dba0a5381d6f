namespace Vornhald.Platform;

/// <summary>The window, real or imagined. Pixels count from its bottom left.</summary>
public sealed class Display
{
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public Vector2 Size => new(Width, Height);

    /// <summary>The 3D picture's size as a share of the window's. The interface always uses every pixel.</summary>
    public float RenderScale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    public void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
