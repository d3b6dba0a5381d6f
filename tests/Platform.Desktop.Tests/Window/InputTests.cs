/*
 * Sends key, mouse and window commands to the virtual screen and checks what the game makes of
 * them. Do sends a command, then steps frames until a condition holds, because the events arrive
 * in their own time. The Witness component gathers the input of those frames, so that a test can
 * assert on the sum.
 */
using System.Diagnostics;

namespace Vornhald.Platform.Desktop.Tests;

[Collection(nameof(SharedScreen))]
public sealed class InputTests : IDisposable
{
    /// <summary>
    /// Opens a window before the constructor's body runs. By then xUnit has built the shared
    /// fixture, so DISPLAY already names the virtual screen.
    /// </summary>
    private readonly Stage stage = new();
    private readonly VirtualScreen screen;
    private readonly Witness witness;

    public InputTests(SharedScreen.Fixture shared)
    {
        screen = shared.Screen;
        witness = stage.Peer.Add(new Witness());
    }

    private Input Input => stage.Peer.Input;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void KeysButtonsAndTheMouseReachAComponent()
    {
        // The scroll is sent last, so once it arrives the keys have arrived too.
        Do("key w Shift_L Escape mousemove 100 60 click 3 click 4", until: () => witness.Scroll != 0);
        Assert.Equal([Key.W, Key.Escape, Key.LeftShift, Key.MouseRight], witness.Keys.Order());
        // Pointer counts Y from the bottom: 360 - 60 = 300.
        Assert.Equal(new Vector2(100, Stage.Height - 60), Input.Pointer);
        Assert.Equal(1, witness.Scroll);

        // A captured mouse goes on past the edge of the screen.
        Input.WantsPointerCaptured = true;
        stage.Window.Step(Peer.FrameTime);
        witness.Travel = Vector2.Zero;
        // Three sweeps of 300 make 900 pixels on a screen 640 wide. Each wait allows one pixel of
        // shortfall.
        for (int sweep = 1; sweep <= 3; sweep++)
            Do("mousemove_relative -- 300 -20", until: () => witness.Travel.X > (300 * sweep - 1) * Input.AxisPerPixel);
        Assert.Equal(60, witness.Travel.Y / Input.AxisPerPixel, 1f);
    }

    [Fact]
    public void TypingAndPastingReachOnlyTheField()
    {
        var label = new Label();
        var field = new TextField { Label = label };
        var clip = new SceneObject { Components = [new UiRect()], Children = [new() { Components = [new UiRect(), label] }] };
        stage.Peer.Add(new Canvas()).Node.Add(new SceneObject { Components = [new UiRect(), field], Children = [clip] });
        field.Focus();
        Input.WriteClipboard("é!");
        stage.Window.Step(Peer.FrameTime);

        Do("type Zed", until: () => field.Text == "Zed");
        Do("key ctrl+v", until: () => field.Text == "Zedé!");
        // Neither the typed letters nor ctrl+v may count as pressed keys while the field has the
        // focus.
        Assert.Empty(witness.Keys);
    }

    [Fact]
    public void TheDisplayFollowsTheWindowsSize()
    {
        stage.Look();
        Do("search --name Vornhald windowsize 900 500", until: () => stage.Peer.Runtime.Display.Size == new Vector2(900, 500));
        Assert.NotEqual(Color.Black, stage.Look()[899, 499]);
    }

    private void Do(string command, Func<bool> until)
    {
        screen.Do(command);
        var waited = Stopwatch.StartNew();
        while (!until())
        {
            // The limit is in real time, since game time advances only by the steps made here.
            Assert.True(waited.Elapsed.TotalSeconds < 10, $"Nothing came of \"{command}\".");
            stage.Window.Step(Peer.FrameTime);
        }
    }

    private sealed class Witness : Component
    {
        public readonly HashSet<Key> Keys = [];
        public Vector2 Travel;
        public float Scroll;

        protected override void OnFrame()
        {
            Keys.UnionWith(Enum.GetValues<Key>().Where(Input.Pressed));
            Travel += Input.MouseAxes;
            Scroll += Input.Scroll;
        }
    }
}
