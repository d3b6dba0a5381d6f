/*
 * Raises Clicked when a click arrives, but only while it is interactable.
 */
namespace Vornhald.Platform;

public sealed class Button : Widget
{
    public event Action? Clicked;

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
