namespace Vornhald.Platform;

/// <summary>Buttons and axes by name, fed alike by on-screen controls and by the keys bound to them.</summary>
public sealed class Controls
{
    private readonly Input input;
    private readonly Dictionary<string, NamedButton> buttons = [];
    private readonly Dictionary<string, NamedAxis> axes = [];

    internal Controls(Input input) => this.input = input;

    /// <summary>A mouse button counts only while the pointer is captured: otherwise it is for pointing.</summary>
    public void BindButton(string name, params Key[] keys) => ButtonNamed(name).Keys = keys;

    public void BindAxis(string name, Key negative, Key positive) => AxisNamed(name).Keys = (negative, positive);

    /// <summary>For an on-screen button.</summary>
    public void SetButton(string name, bool down)
    {
        NamedButton button = ButtonNamed(name);
        button.Tapped |= down && !button.OnScreen;
        button.OnScreen = down;
    }

    /// <summary>For an on-screen joystick.</summary>
    public void SetAxis(string name, float value) => AxisNamed(name).OnScreen = value;

    public bool Pressed(string name) => ButtonNamed(name).Pressed;

    public bool Held(string name) => ButtonNamed(name).Held;

    /// <summary>Held by one of its keys, whatever its on-screen button does.</summary>
    public bool HeldOnDevice(string name) => ButtonNamed(name).HeldOnDevice;

    /// <summary>From -1 to 1.</summary>
    public float Axis(string name)
    {
        NamedAxis axis = AxisNamed(name);
        float keys = axis.Keys is var (negative, positive) ? (input.Held(positive) ? 1 : 0) - (input.Held(negative) ? 1 : 0) : 0;
        return Math.Clamp(axis.OnScreen + keys, -1, 1);
    }

    internal void BeginFrame()
    {
        bool mouseCounts = input.IsPointerCaptured && input.Touches.Count == 0;
        foreach (NamedButton button in buttons.Values)
        {
            (button.Pressed, button.Held, button.Tapped) = (button.Tapped, button.Tapped || button.OnScreen, false);
            button.HeldOnDevice = false;
            foreach (Key key in button.Keys)
            {
                if (key >= Key.MouseLeft && !mouseCounts)
                    continue;
                button.Pressed |= input.Pressed(key);
                button.HeldOnDevice |= input.Held(key);
            }

            button.Held |= button.HeldOnDevice;
        }
    }

    private NamedButton ButtonNamed(string name) =>
        buttons.TryGetValue(name, out NamedButton? button) ? button : buttons[name] = new NamedButton();

    private NamedAxis AxisNamed(string name) => axes.TryGetValue(name, out NamedAxis? axis) ? axis : axes[name] = new NamedAxis();

    private sealed class NamedButton
    {
        public Key[] Keys = [];
        public bool OnScreen, Tapped, Pressed, Held, HeldOnDevice;
    }

    private sealed class NamedAxis
    {
        public (Key Negative, Key Positive)? Keys;
        public float OnScreen;
    }
}
