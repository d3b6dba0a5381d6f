namespace Vornhald.Platform;

/// <summary>An on-screen stick that feeds two named axes. A press anywhere in its object's rectangle takes hold of it.</summary>
public sealed class Joystick : PointerTarget
{
    private PointerEvent? holder;
    private Vector2 home;

    public required string HorizontalAxis { get; init; }

    public required string VerticalAxis { get; init; }

    /// <summary>A child of the joystick's object. Its radius is the stick's full travel.</summary>
    public required UiRect Base { get; init; }

    /// <summary>Centred on the base, as its child.</summary>
    public required UiRect Knob { get; init; }

    /// <summary>The base comes to wherever the finger goes down.</summary>
    public bool IsFloating { get; set; }

    protected internal override bool TakesDrags => true;

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        if (holder is not null)
            return;

        (holder, home, pointer.UseDragThreshold) = (pointer, Base.AnchoredPosition, false);
        if (IsFloating)
            Base.AnchoredPosition += Base.ToLocal(pointer.Position) - Base.Area.Center;
        OnDrag(pointer);
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (pointer == holder)
            Tilt(((Base.ToLocal(pointer.Position) - Base.Area.Center) / (Base.Area.Width / 2)).Capped(1));
    }

    protected internal override void OnPointerUp(PointerEvent pointer)
    {
        if (pointer == holder)
            LetGo();
    }

    protected override void OnDisabled()
    {
        if (holder is not null)
            LetGo();
    }

    private void LetGo()
    {
        (holder, Base.AnchoredPosition) = (null, home);
        Tilt(Vector2.Zero);
    }

    private void Tilt(Vector2 tilt)
    {
        Knob.AnchoredPosition = tilt * Base.Area.Width / 2;
        Controls.SetAxis(HorizontalAxis, tilt.X);
        Controls.SetAxis(VerticalAxis, tilt.Y);
    }
}
