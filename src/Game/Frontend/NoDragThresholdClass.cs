namespace Vornhald.Game;

/// <summary>Makes its element follow a drag from the first pixel, for fine adjustments.</summary>
public sealed class NoDragThresholdClass : PointerTarget
{
    // The setting lasts until the pointer comes up, so the press is the only event that matters.
    protected override void OnPointerDown(PointerEvent pointer) => pointer.UseDragThreshold = false;
}
