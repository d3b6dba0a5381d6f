/*
 * Translates SDL's key positions and mouse buttons into the game's Key values, with null for
 * whatever has no counterpart. InputDevices passes every key and button event through here.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Vornhald.Platform.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// Scancodes name a place on the keyboard, not the letter printed there: on a French layout the
    /// key marked A arrives as Q. Letters are mapped by their distance from A, so Key.A to Key.Z
    /// must stay consecutive and in order; C is Key.A + 2.
    /// </summary>
    public static Key? KeyAt(SDL_Scancode place) => place switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (place - SDL_SCANCODE_A),
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_GRAVE => Key.BackQuote,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftCtrl,
        SDL_SCANCODE_RCTRL => Key.RightCtrl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI => Key.Command,
        SDL_SCANCODE_F11 => Key.F11,
        _ => null,
    };

    public static Key? KeyOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        _ => null,
    };
}
