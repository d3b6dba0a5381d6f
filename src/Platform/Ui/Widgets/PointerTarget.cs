namespace Vornhald.Platform;

/// <summary>The mouse or one finger, from going down to coming up. Positions are in pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal init; }

    /// <summary>Switched off, the drag starts with the first movement instead of after a small distance.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The finger's id; none for the mouse.</summary>
    internal long? Finger { get; init; }

    internal SceneObject? Pressed { get; set; }

    internal bool IsDragging { get; set; }
}

/// <summary>
/// Hears what the pointer does on its object, and on those below it that have no target of their own. All the targets
/// on one object hear the same.
/// </summary>
public abstract class PointerTarget : UiElement
{
    /// <summary>Without this, a drag that starts here goes to the nearest object above that takes it, if there is one.</summary>
    protected internal virtual bool TakesDrags => false;

    /// <summary>No group above has locked it.</summary>
    internal bool IsUnlocked
    {
        get
        {
            for (SceneObject? node = Node; node is not null; node = node.Parent)
            {
                if (node.TryGet<UiGroup>() is { Interactable: false })
                    return false;
            }

            return true;
        }
    }

    protected internal virtual void OnPointerDown(PointerEvent pointer) { }

    /// <summary>Follows every <see cref="OnPointerDown"/>, even when the object has been hidden since.</summary>
    protected internal virtual void OnPointerUp(PointerEvent pointer) { }

    /// <summary>The pointer came up on the object on which it went down.</summary>
    protected internal virtual void OnClick(PointerEvent pointer) { }

    protected internal virtual void OnDrag(PointerEvent pointer) { }

    /// <summary>The mouse has come onto the object, or left it.</summary>
    protected internal virtual void OnHover(bool over) { }
}
