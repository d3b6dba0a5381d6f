/*
 * Follows the mouse and each finger from press to release, once per call of Route, and tells the
 * targets on the object concerned. Route settles the hover first, then the fingers, then the
 * mouse, which counts only while no finger is on the screen and the pointer is not captured. A
 * press stays in presses from Press to Lift; in between, Move may hand it to another object for a
 * drag. Objects are found through the survey, which the caller has to bring up to date before
 * Route.
 */
namespace Vornhald.Platform;

/// <summary>Turns the mouse and the fingers into events for the objects under them.</summary>
internal sealed class PointerRouter(Runtime runtime, Survey survey)
{
    // In the units of a scaled canvas.
    private const float DragThreshold = 6;

    private readonly List<PointerEvent> presses = [];
    private SceneObject? hovered;

    // The pointer stays where a finger left it, but nothing hovers there.
    private Vector2? leftByFinger;

    public bool IsMouseOverControl { get; private set; }

    private Input Input => runtime.Input;

    public void Route()
    {
        bool touched = Input.Touches.Count > 0, mouseIsFree = !touched && !Input.IsPointerCaptured;
        SceneObject? under = touched || mouseIsFree ? survey.ObjectAt(Input.Pointer) : null;
        IsMouseOverControl = under is not null;
        if (touched)
            leftByFinger = Input.Pointer;
        Hover(Input.Pointer == leftByFinger ? null : Receiver(under));

        for (int i = 0; i < Input.Touches.Count; i++)
            Follow(Input.Touches[i]);
        // A mouse press that a touch or a capture interrupts ends without a click.
        if (mouseIsFree)
            FollowMouse(under);
        else if (PressOf(null) is { } press)
            Lift(press, mayClick: false);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Press(touch.Id, touch.Position);
        if (PressOf(touch.Id) is not { } press)
            return;

        Move(press, touch.Position);
        if (touch.Phase == TouchPhase.Ended)
            Lift(press, mayClick: true);
    }

    private void FollowMouse(SceneObject? under)
    {
        if (Input.Scroll != 0)
            under?.TryGetAbove<ScrollList>()?.TurnWheel(Input.Scroll);

        // With a press under way, a release in this frame came before any new press.
        bool released = Input.Released(Key.MouseLeft);
        if (PressOf(null) is { } press)
        {
            Move(press, Input.Pointer);
            // A button that is no longer held ends the press even if no release was seen in this
            // frame.
            if (released || !Input.Held(Key.MouseLeft))
                Lift(press, mayClick: Input.HasFocus);
            released = false;
        }

        if (!Input.Pressed(Key.MouseLeft))
            return;
        PointerEvent fresh = Press(null, Input.Pointer);
        // A press and its release within one frame still make a full click.
        if (released)
            Lift(fresh, mayClick: true);
    }

    private PointerEvent Press(long? finger, Vector2 position)
    {
        // Keeps one press at most for each finger and for the mouse, as PressOf returns the first
        // it finds.
        if (PressOf(finger) is { } stale)
            Lift(stale, mayClick: false);

        SceneObject? receiver = Receiver(survey.ObjectAt(position));
        var press = new PointerEvent { Finger = finger, Position = position, PressPosition = position, Pressed = receiver };
        presses.Add(press);
        if (runtime.Ui.Focused is { } field && field.Node != receiver)
            field.Leave();

        // A click that closes the chat hands the mouse back to the game, and must not also fire the weapon.
        if (Input.IsPointerCaptured && finger is null)
            Input.Swallow(Key.MouseLeft);
        runtime.Ui.Selected = receiver?.TryGet<Widget>();
        Send(receiver, press, static (target, pointer) => target.OnPointerDown(pointer));
        return press;
    }

    private void Move(PointerEvent press, Vector2 position)
    {
        if (position == press.Position)
            return;

        press.Position = position;
        // On a display of 1280 by 960, Scale is 2 and the threshold 12 pixels.
        float threshold = press.UseDragThreshold ? DragThreshold * runtime.Ui.Scale : 0;
        if (!press.IsDragging && Vector2.Distance(position, press.PressPosition) > threshold)
            StartDrag(press);
        if (press.IsDragging)
            Send(press.Pressed, press, static (target, pointer) => target.OnDrag(pointer));
    }

    /// <summary>
    /// A drag from a Button inside a ScrollList goes to the list: the button hears OnPointerUp,
    /// then the list OnPointerDown. From then on Pressed is the list, so the button gets no click.
    /// </summary>
    private void StartDrag(PointerEvent press)
    {
        if (Receiver(press.Pressed, forDrag: true) is not { } dragged)
            return;

        press.IsDragging = true;
        if (dragged == press.Pressed)
            return;
        Release(press);
        press.Pressed = dragged;
        Send(dragged, press, static (target, pointer) => target.OnPointerDown(pointer));
    }

    private void Lift(PointerEvent press, bool mayClick)
    {
        presses.Remove(press);
        Release(press);
        if (mayClick && Receiver(survey.ObjectAt(press.Position)) == press.Pressed)
            Send(press.Pressed, press, static (target, pointer) => target.OnClick(pointer));
    }

    /// <summary>
    /// Reaches hidden and locked targets too, or a ControlButton locked while held would stay down.
    /// A locked target can thus hear an up without a down, and has to bear it.
    /// </summary>
    private void Release(PointerEvent press) =>
        Send(press.Pressed, press, static (target, pointer) => target.OnPointerUp(pointer), always: true);

    /// <summary>
    /// The old object hears that the pointer left before the new one hears that it came.
    /// </summary>
    private void Hover(SceneObject? node)
    {
        if (node == hovered)
            return;
        Send(hovered, false, static (target, over) => target.OnHover(over), always: true);
        Send(hovered = node, true, static (target, over) => target.OnHover(over), always: true);
    }

    private PointerEvent? PressOf(long? finger)
    {
        foreach (PointerEvent press in presses)
        {
            if (press.Finger == finger)
                return press;
        }

        return null;
    }

    /// <summary>
    /// Locks are not tested here, so a locked target still takes the press, and the objects above
    /// it do not hear of it.
    /// </summary>
    private static SceneObject? Receiver(SceneObject? node, bool forDrag = false)
    {
        for (; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is PointerTarget { IsLive: true } target && (target.TakesDrags || !forDrag))
                    return node;
            }
        }

        return null;
    }

    /// <summary>
    /// A handler may destroy the object or change its components, so both are looked at again in
    /// each round.
    /// </summary>
    private void Send<T>(SceneObject? node, T news, Action<PointerTarget, T> tell, bool always = false)
    {
        for (int i = 0; node.Exists() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is PointerTarget target && (always || (target.IsLive && target.IsUnlocked)))
                runtime.Log.Guard((tell, target, news), static call => call.tell(call.target, call.news));
        }
    }
}
