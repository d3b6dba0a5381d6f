namespace Vornhald.Platform;

/// <summary>Lines up its object's active children, downwards or to the right.</summary>
public sealed class UiStack : UiElement
{
    public bool Horizontal { get; set; }

    public float Spacing { get; set; }

    /// <summary>Left and right in x, top and bottom in y.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare: 0 at the start, 1 at the end.</summary>
    public float Justify { get; set; }

    /// <summary>Where a child sits across the line, from 0 (left or top) to 1. Without it, children fill the breadth.</summary>
    public float? Align { get; set; }

    /// <summary>The stack is as long as its children need.</summary>
    public bool FitsContent { get; set; }

    /// <summary>A child that does not fit whole goes past the end, so that a clip hides it and does not cut it.</summary>
    public bool KeepsChildrenWhole { get; set; }

    private int Along => Horizontal ? 0 : 1;

    private int Across => 1 - Along;

    internal override void FitContent()
    {
        if (FitsContent)
            Box.Size = Box.Size.WithElement(Along, Measure().Length);
    }

    internal override void Arrange()
    {
        (float length, float flex) = Measure();
        Vector2 room = Box.PlacedArea.Size;
        float spare = room[Along] - length;
        float at = Padding[Along] + (flex > 0 ? 0 : spare * Justify);
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(Node[i]) is not { } child)
                continue;

            Vector2 size = child.Size, corner = default;
            if (child.Flex > 0)
                size[Along] = MathF.Max(0, spare) * child.Flex / flex;
            if (KeepsChildrenWhole && at + size[Along] > room[Along])
                at = MathF.Max(at, room[Along] + Spacing);
            corner[Along] = at;
            corner[Across] = Padding[Across] + (room[Across] - 2 * Padding[Across] - size[Across]) * (Align ?? 0);
            child.Occupy(corner, size);
            at += size[Along] + Spacing;
        }
    }

    internal static UiRect? Member(SceneObject child) =>
        child is { Active: true, IsDestroyed: false } && child.TryGet<UiRect>() is { IgnoresLayout: false } rect ? rect : null;

    private (float Length, float Flex) Measure()
    {
        float length = 0, flex = 0, gap = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(Node[i]) is not { } child)
                continue;

            SizeUp(child);
            length += gap + (child.Flex > 0 ? 0 : child.Size[Along]);
            flex += child.Flex;
            gap = Spacing;
        }

        return (length + 2 * Padding[Along], flex);
    }

    // The breadth comes first, since the height of wrapped text depends on it.
    private void SizeUp(UiRect child)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        if (Align is null)
            child.Size = child.Size.WithElement(Across, Box.PlacedArea.Size[Across] - 2 * Padding[Across]);
        child.Place(Box.PlacedArea);

        IReadOnlyList<Component> components = child.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { IsLive: true } element)
                element.FitContent();
        }
    }
}
