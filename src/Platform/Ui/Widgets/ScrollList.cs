namespace Vornhald.Platform;

/// <summary>Moves tall content by wheel, by drag or by a bar. A <see cref="UiClip"/> hides the rest.</summary>
public sealed class ScrollList : PointerTarget
{
    private const float WheelStep = 48;
    private const float ShortestThumb = 0.1f;

    private float grabbedOffset;
    private bool byBar;

    /// <summary>Anchored and pivoted at the top.</summary>
    public required UiRect Content { get; init; }

    /// <summary>Travels down its parent, the bar, which shows only while there is something to scroll.</summary>
    public UiRect? Thumb { get; init; }

    /// <summary>How far the list has been scrolled down.</summary>
    public float Offset { get; set; }

    protected internal override bool TakesDrags => true;

    private float Range => MathF.Max(0, Content.PlacedArea.Height - Box.PlacedArea.Height);

    private float ThumbShare => MathF.Max(ShortestThumb, Box.PlacedArea.Height / (Box.PlacedArea.Height + Range));

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        byBar = Thumb?.Node.Parent is { IsLive: true } bar && bar.Get<UiRect>().ScreenRect.Contains(pointer.PressPosition);
        pointer.UseDragThreshold &= !byBar;
        if (byBar && Thumb?.ScreenRect is { } thumb && (pointer.Position.Y < thumb.Y || pointer.Position.Y > thumb.Max.Y))
            ScrollTo(Offset + BarToContent(Box.ToLocal(pointer.Position).Y - Box.ToLocal(thumb.Center).Y));
        grabbedOffset = Offset;
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        float rise = Box.ToLocal(pointer.Position).Y - Box.ToLocal(pointer.PressPosition).Y;
        ScrollTo(grabbedOffset + (byBar ? BarToContent(rise) : rise));
    }

    internal void TurnWheel(float notches)
    {
        if (IsUnlocked)
            ScrollTo(Offset - notches * WheelStep);
    }

    internal override void Arrange()
    {
        ScrollTo(Offset);
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = Offset };
        if (Thumb is null)
            return;

        Thumb.Node.Parent!.Active = Range > 0.5f;
        float top = 1 - Blend.Fraction(0, Range, Offset) * (1 - ThumbShare);
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = top - ThumbShare };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = top };
    }

    private void ScrollTo(float offset) => Offset = Math.Clamp(offset, 0, Range);

    private float BarToContent(float rise) => -rise * Range / MathF.Max(1, Box.PlacedArea.Height * (1 - ThumbShare));
}
