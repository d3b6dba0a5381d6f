namespace Vornhald.Platform;

/// <summary>Keys by their place on the keyboard, named as on a US layout, and the mouse's buttons.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Space, Enter, Escape, Tab, Backspace, Delete, BackQuote,
    Left, Right, Up, Down, Home, End,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, Command,
    F11,
    MouseLeft, MouseRight,
}

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A finger on the screen, in pixels. <paramref name="Delta"/> is its movement since the last frame.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
