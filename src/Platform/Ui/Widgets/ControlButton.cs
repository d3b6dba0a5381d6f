namespace Vornhald.Platform;

/// <summary>Holds a named button down while its object is pressed, unless a widget on that object is not interactable.</summary>
public sealed class ControlButton : PointerTarget
{
    private PointerEvent? holder;

    public required string Control { get; init; }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        if (Node.TryGet<Widget>() is not { Interactable: false })
            Hold(pointer);
    }

    protected internal override void OnPointerUp(PointerEvent pointer)
    {
        if (pointer == holder)
            Hold(null);
    }

    protected override void OnDisabled()
    {
        if (holder is not null)
            Hold(null);
    }

    private void Hold(PointerEvent? pointer)
    {
        holder = pointer;
        Controls.SetButton(Control, pointer is not null);
    }
}
