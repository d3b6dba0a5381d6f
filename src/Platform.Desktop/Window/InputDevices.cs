/*
 * Drains SDL's event queue into the runtime's Input, converting key codes and coordinates on the
 * way, and carries the game's wishes back to the window. Poll handles the waiting events and then
 * measures the window again; FollowGame works the other way and belongs after a frame, once the
 * game has said what it wants. The fields captured and typing hold what SDL was last told, so only
 * a change leads to a call. Everything here needs the window's handle, so the window must outlive
 * this object.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vornhald.Platform.Desktop;

/// <summary>Passes the window's events on to a runtime's <see cref="Input"/>, and the game's wishes back.</summary>
internal sealed unsafe class InputDevices : IDisposable
{
    private readonly NativeWindow window;
    private readonly Runtime runtime;
    private readonly Input input;
    /// <summary>
    /// Field initializers run before the constructor's body, which already reads this to set
    /// HasGyroscope. It is null when no gyroscope was found or opened.
    /// </summary>
    private readonly SDL_Sensor* gyroscope = OpenGyroscope();
    private bool captured;
    private Vector2 capturedAt;
    private bool typing;

    public InputDevices(NativeWindow window, Runtime runtime)
    {
        (this.window, this.runtime, input) = (window, runtime, runtime.Input);
        runtime.Device.HasGyroscope = gyroscope is not null;
        input.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        input.WriteClipboard = text => SDL_SetClipboardText(text);
        // Gives the display its size before the first Poll, since PointAt and the finger events
        // compute with it.
        MeasureWindow();
    }

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // The size is read anew on each Poll, which is why Handle has no case for resizing.
        MeasureWindow();
    }

    /// <summary>Captures or frees the pointer, and starts or ends text entry, as the frame just run asked.</summary>
    public void FollowGame()
    {
        if (captured != input.IsPointerCaptured)
            Capture(input.IsPointerCaptured);

        if (typing == input.IsTyping)
            return;

        typing = input.IsTyping;
        if (typing)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }

    public void Dispose()
    {
        if (gyroscope is not null)
            SDL_CloseSensor(gyroscope);
    }

    /// <summary>
    /// The list of sensors is released on return, but the opened sensor stays with this object
    /// until Dispose closes it.
    /// </summary>
    private static SDL_Sensor* OpenGyroscope()
    {
        using SDLArray<SDL_SensorID>? sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        // If the subsystem did not start or gave no list, Count is null, the comparison is false
        // and the loop is skipped.
        for (int i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_GYRO)
                return SDL_OpenSensor(sensors[i]);
        }

        return null;
    }

    // The freed pointer comes back where it was, not where the looking around has carried it.
    private void Capture(bool capture)
    {
        float x, y;
        // The position must be read before relative mode starts, as it is what the pointer returns
        // to. It is in window units, the same that SDL_WarpMouseInWindow takes, so no pixel
        // density comes in.
        SDL_GetMouseState(&x, &y);
        if (capture)
            capturedAt = new Vector2(x, y);
        else if (input.HasFocus)
            SDL_WarpMouseInWindow(window.Handle, capturedAt.X, capturedAt.Y);
        // The assignment inside the call records the new state, so FollowGame stays quiet until
        // the game changes its mind.
        SDL_SetWindowRelativeMouseMode(window.Handle, captured = capture);
    }

    private void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                input.HasFocus = happened.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            // Has to stand before the general key case, which matches every key-down. The test for
            // repeat keeps a held F11 from switching back and forth.
            case SDL_EVENT_KEY_DOWN when happened.key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && !happened.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Set(KeyMap.KeyAt(happened.key.scancode), happened.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                // SDL counts y downwards and Input upwards, hence the minus.
                input.MoveMouse(new Vector2(happened.motion.xrel, -happened.motion.yrel));
                PointAt(happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                PointAt(happened.button.x, happened.button.y);
                Set(KeyMap.KeyOf(happened.button.Button), happened.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(happened.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION when IsOnScreen(happened.tfinger):
                // SDL gives fingers as fractions of the window from its top left. On an 800 by 600
                // display (0.25, 0.25) becomes (0.25, 0.75), and so the pixel (200, 450).
                var share = new Vector2(happened.tfinger.x, 1 - happened.tfinger.y);
                input.PutFinger((long)happened.tfinger.fingerID, share * runtime.Display.Size);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.LiftFinger((long)happened.tfinger.fingerID);
                break;
            case SDL_EVENT_SENSOR_UPDATE:
                input.Rotate(new Vector3(happened.sensor.data[0], happened.sensor.data[1], happened.sensor.data[2]));
                break;
        }
    }

    // A laptop's touch pad reports fingers too.
    private static bool IsOnScreen(SDL_TouchFingerEvent finger) =>
        SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    private void MeasureWindow()
    {
        (int width, int height) = window.Pixels;
        runtime.Display.Resize(width, height);
    }

    /// <summary>
    /// Turns window units from the top into pixels from the bottom. With a density of 2 and a
    /// display 600 pixels high, y = 100 gives 600 - 200 = 400.
    /// </summary>
    private void PointAt(float x, float y) =>
        input.PointAt(new Vector2(x * window.PixelDensity, runtime.Display.Height - y * window.PixelDensity));

    /// <summary>
    /// KeyMap answers null for keys and buttons that the game does not know; those are dropped
    /// here.
    /// </summary>
    private void Set(Key? key, bool down)
    {
        if (key is null)
            return;
        if (down)
            input.Press(key.Value);
        else
            input.Release(key.Value);
    }
}
