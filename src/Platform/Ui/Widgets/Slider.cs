namespace Vornhald.Platform;

/// <summary>A value that the player drags from left to right.</summary>
public sealed class Slider : Widget
{
    private float raw;
    private bool sliding;

    /// <summary>Raised whether the player or the game changed the value.</summary>
    public event Action<float>? Changed;

    /// <summary>The player has let go.</summary>
    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(raw) : raw));
        set
        {
            float before = Value;
            raw = float.IsNaN(value) ? Min : value;
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>Its right anchor follows the value.</summary>
    public UiRect? Filling { get; init; }

    /// <summary>Travels across its parent.</summary>
    public UiRect? Handle { get; init; }

    /// <summary>The stretch from <see cref="Min"/> to <see cref="Max"/>.</summary>
    internal UiRect Track => Handle?.Node.Parent?.TryGet<UiRect>() ?? Box;

    protected internal override bool TakesDrags => true;

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        // A press on a caption beside the track must not throw the value to one end.
        float reach = Box.Area.Height / 2, x = Track.ToLocal(pointer.Position).X;
        sliding = Interactable && x >= Track.Area.X - reach && x <= Track.Area.Max.X + reach;
        OnDrag(pointer);
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (sliding && Interactable)
            Value = Blend.Lerp(Min, Max, Blend.Fraction(Track.Area.X, Track.Area.Max.X, Track.ToLocal(pointer.Position).X));
    }

    protected internal override void OnPointerUp(PointerEvent pointer)
    {
        if (!sliding)
            return;
        sliding = false;
        Released?.Invoke();
    }

    internal override void Arrange()
    {
        float share = Blend.Fraction(Min, Max, Value);
        Filling?.AnchorMax = Filling.AnchorMax with { X = share };
        Handle?.AnchorMin = Handle.AnchorMin with { X = share };
        Handle?.AnchorMax = Handle.AnchorMax with { X = share };
    }
}
