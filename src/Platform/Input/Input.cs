namespace Vornhald.Platform;

/// <summary>What the player did since the last frame. It holds still while the frame runs.</summary>
public sealed partial class Input
{
    /// <summary>How much of a mouse axis one pixel of movement is worth.</summary>
    public const float AxisPerPixel = 0.05f;

    private readonly List<Touch> touches = [];
    private readonly List<Keystroke> keystrokes = [];
    private KeySet held, pressed, released;

    // Keys that went into a text field stay hidden from the game until they are let go.
    private KeySet swallowed;

    /// <summary>The mouse, or the first finger, in pixels from the bottom left.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>The mouse's movement this frame, right and up, in axis units.</summary>
    public Vector2 MouseAxes { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the player.</summary>
    public float Scroll { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The screen has been touched at some time during this run.</summary>
    public bool TouchSeen { get; private set; }

    public bool GyroscopeEnabled { get; set; }

    /// <summary>Radians a second about the device's axes; zero while the gyroscope is off.</summary>
    public Vector3 RotationRate => GyroscopeEnabled ? rotationRate : Vector3.Zero;

    /// <summary>The game wants the mouse for looking around. Every scene starts without.</summary>
    public bool WantsPointerCaptured { get; set; }

    public bool IsPointerCaptured => WantsPointerCaptured && HasFocus && !IsTyping;

    /// <summary>A text field has the keyboard; the game sees no keys meanwhile.</summary>
    public bool IsTyping { get; internal set; }

    /// <summary>
    /// This frame's key presses, repeats included, and typed text, for text fields. A fast typist's ctrl+A and the next
    /// letter can share a frame, so only the order tells what was meant.
    /// </summary>
    internal IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    public bool Held(Key key) => held.Has(key) && !swallowed.Has(key);

    public bool Pressed(Key key) => pressed.Has(key) && !swallowed.Has(key);

    public bool Released(Key key) => released.Has(key) && !swallowed.Has(key);

    /// <summary>Went down this frame, even while a text field takes the keyboard.</summary>
    public bool PhysicallyPressed(Key key) => pressed.Has(key);

    internal void Swallow(Key key) => swallowed += key;

    internal void SwallowHeldKeys() => swallowed |= held & KeySet.Keyboard;

    /// <summary>A key that went down or repeated, with the modifiers that were down then; or, with no key, typed text.</summary>
    internal readonly record struct Keystroke(Key? Key, string Text = "", bool Shift = false, bool Command = false);

    private readonly record struct KeySet(ulong Bits)
    {
        public static KeySet Keyboard => new((1UL << (int)Key.MouseLeft) - 1);

        public bool Has(Key key) => (Bits >> (int)key & 1) != 0;

        public static KeySet operator +(KeySet set, Key key) => new(set.Bits | 1UL << (int)key);

        public static KeySet operator -(KeySet set, Key key) => new(set.Bits & ~(1UL << (int)key));

        public static KeySet operator |(KeySet a, KeySet b) => new(a.Bits | b.Bits);

        public static KeySet operator &(KeySet a, KeySet b) => new(a.Bits & b.Bits);
    }
}
