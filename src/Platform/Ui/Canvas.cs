namespace Vornhald.Platform;

public enum CanvasKind
{
    /// <summary>Covers the window and is <see cref="UserInterface.ReferenceHeight"/> units high.</summary>
    Scaled,

    /// <summary>For markers: whatever its anchors, a child's position is in pixels from the bottom left.</summary>
    Pixels,

    /// <summary>Stands in the world, in its object's x-y plane. It takes no pointer.</summary>
    World,
}

/// <summary>The root of a tree of interface elements. On a screen canvas, world positions are pixels.</summary>
public sealed class Canvas : UiElement
{
    private Vector2 fittedTo;

    public CanvasKind Kind { get; init; }

    /// <summary>Higher ones lie on top; equal ones in the order in which they were switched on.</summary>
    public int SortOrder { get; init; }

    protected override void OnEnabled()
    {
        Ui.Add(this);
        FitWindow();
    }

    protected override void OnDisabled() => Ui.Remove(this);

    internal void FitWindow()
    {
        if (Kind == CanvasKind.World || fittedTo == Display.Size)
            return;

        fittedTo = Display.Size;
        if (Kind == CanvasKind.Scaled)
        {
            Node.LocalScale = new Vector3(Ui.Scale);
            Box.Size = Display.Size / Ui.Scale;
            Box.AnchoredPosition = Display.Size / 2;
        }

        // Hidden pages too: the game reads and sets their positions before it shows them.
        foreach (UiRect rect in Node.GetAllBelow<UiRect>())
            rect.Settle();
    }
}
