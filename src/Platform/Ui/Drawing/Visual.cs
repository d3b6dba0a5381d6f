namespace Vornhald.Platform;

/// <summary>An element that shows: a label or a picture.</summary>
public abstract class Visual : UiElement
{
    private float lastScale;

    public Color Color { get; set; } = Color.White;

    /// <summary>Keeps the pointer from what lies behind, as a panel should. Controls do so without this.</summary>
    public bool BlocksPointer { get; set; }

    internal abstract void Paint(Painter painter, Rect area);

    /// <summary>Whether the element is as large as when last drawn, and so worth rasterising at exactly this size.</summary>
    internal bool HoldsScale(in Matrix3x2 pose)
    {
        float scale = pose.Y.LengthSquared();
        bool holds = lastScale == 0 || MathF.Abs(scale - lastScale) < scale * 1e-3f;
        lastScale = scale;
        return holds;
    }
}
