namespace Vornhald.Platform;

// The side that a window, or a test's script, talks to. All of it shows from the next frame on.
public sealed partial class Input
{
    private readonly List<Keystroke> nextKeystrokes = [];
    private readonly List<Finger> fingers = [];
    private KeySet down, wentDown, wentUp;
    private Vector2 nextPointer, mouseTravel;
    private Vector3 rotationRate;
    private float nextScroll;

    /// <summary>Losing the focus lets go of everything, since the releases will go elsewhere.</summary>
    public bool HasFocus
    {
        get;
        set
        {
            field = value;
            if (!value)
                (wentUp, down) = (wentUp | down, default);
        }
    } = true;

    /// <summary>A window replaces these two with the system's clipboard.</summary>
    public Func<string> ReadClipboard { get; set; } = () => "";

    public Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>Pressing a key that is already down is the keyboard's repeat, which only text fields see.</summary>
    public void Press(Key key)
    {
        bool shift = down.Has(Key.LeftShift) || down.Has(Key.RightShift);
        bool command = down.Has(Key.LeftCtrl) || down.Has(Key.RightCtrl) || down.Has(Key.Command);
        nextKeystrokes.Add(new Keystroke(key, Shift: shift, Command: command));
        if (!down.Has(key))
            wentDown += key;
        down += key;
    }

    public void Release(Key key)
    {
        if (down.Has(key))
            wentUp += key;
        down -= key;
    }

    public void Type(string text)
    {
        if (text.Length > 0)
            nextKeystrokes.Add(new Keystroke(null, text));
    }

    public void PointAt(Vector2 pixels) => nextPointer = pixels;

    /// <summary>Relative movement in pixels, right and up.</summary>
    public void MoveMouse(Vector2 pixels) => mouseTravel += pixels;

    public void TurnWheel(float notches) => nextScroll += notches;

    public void Rotate(Vector3 radiansPerSecond) => rotationRate = radiansPerSecond;

    /// <summary>Puts a finger down or moves it. The first finger also acts as the mouse and its left button.</summary>
    public void PutFinger(long id, Vector2 pixels)
    {
        Finger? finger = fingers.Find(known => known.Id == id && !known.Lifted);
        if (finger is null)
        {
            finger = new Finger(id, IsPointer: fingers.TrueForAll(other => other.Lifted)) { Reported = pixels };
            fingers.Add(finger);
            if (finger.IsPointer)
                Press(Key.MouseLeft);
        }

        finger.Position = pixels;
        if (finger.IsPointer)
            PointAt(pixels);
    }

    public void LiftFinger(long id)
    {
        if (fingers.Find(known => known.Id == id && !known.Lifted) is not { } finger)
            return;

        finger.Lifted = true;
        if (finger.IsPointer)
            Release(Key.MouseLeft);
    }

    internal void BeginFrame()
    {
        // A press and release within one frame still counts as held for that frame.
        swallowed &= down | wentUp;
        (held, pressed, released) = (down | wentDown, wentDown, wentUp);
        (wentDown, wentUp) = (default, default);
        if (IsTyping)
            SwallowHeldKeys();

        (Pointer, MouseAxes, Scroll) = (nextPointer, mouseTravel * AxisPerPixel, nextScroll);
        (mouseTravel, nextScroll) = (Vector2.Zero, 0);

        keystrokes.Clear();
        keystrokes.AddRange(nextKeystrokes);
        nextKeystrokes.Clear();
        ReportFingers();
    }

    private void ReportFingers()
    {
        touches.Clear();
        foreach (Finger finger in fingers)
        {
            finger.Phase = finger.Phase is null ? TouchPhase.Began : finger.Lifted ? TouchPhase.Ended : TouchPhase.Held;
            touches.Add(new Touch(finger.Id, finger.Position, finger.Position - finger.Reported, finger.Phase.Value));
            finger.Reported = finger.Position;
            TouchSeen = true;
        }

        fingers.RemoveAll(static finger => finger.Phase == TouchPhase.Ended);
    }

    private sealed record Finger(long Id, bool IsPointer)
    {
        public Vector2 Position { get; set; }

        public Vector2 Reported { get; set; }

        public TouchPhase? Phase { get; set; }

        public bool Lifted { get; set; }
    }
}
