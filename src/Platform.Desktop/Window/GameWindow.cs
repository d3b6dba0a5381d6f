using System.Diagnostics;
using static SDL.SDL3;

namespace Vornhald.Platform.Desktop;

/// <param name="Work">The time that the game took: input, the tick, sound and the interface's layout, but no drawing.</param>
/// <param name="Triangles">Of meshes, shadows included.</param>
public readonly record struct FrameCost(TimeSpan Work, int Triangles);

/// <summary>Shows a runtime in a window and feeds it the player's input. Use it from the thread that opened it.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>How the line begins that is logged once there is something to see.</summary>
    public const string FirstFrameNotice = "[Window] Drawing with";

    private readonly Runtime runtime;
    private readonly NativeWindow window;
    private readonly InputDevices devices;
    private SoundOutput? sound;
    private bool isDrawnButNotShown;

    /// <summary>Opens at the size of the runtime's <see cref="Display"/>.</summary>
    /// <exception cref="WindowException">This machine cannot show the game.</exception>
    public GameWindow(Runtime runtime, string title = "Vornhald")
    {
        this.runtime = runtime;
        window = new NativeWindow(title, runtime.Display.Width, runtime.Display.Height);
        devices = new InputDevices(window, runtime);
        Renderer = new FrameRenderer(new Gpu(NativeWindow.FindGlFunction, runtime), runtime);
        runtime.Device.AddressOpened += OpenAddress;
        runtime.Scenes.Loaded += Heap.ClearOutFor;
    }

    public FrameCost LastFrame { get; private set; }

    internal FrameRenderer Renderer { get; }

    private Action showDrawn => field ??= ShowDrawn;

    /// <summary>
    /// A whole program's run: opens a window, lets <paramref name="start"/> set the game going, and plays until it quits.
    /// Returns the exit code, which is 1, with the remedy told to the player, when there can be no window.
    /// </summary>
    public static int Play(Runtime runtime, string title, Action start)
    {
        try
        {
            using var window = new GameWindow(runtime, title);
            start();
            return window.Run();
        }
        catch (WindowException failure)
        {
            Console.Error.WriteLine(failure.Message);
            NativeWindow.Alert(title, failure.Message);
            return 1;
        }
    }

    /// <summary>Plays in real time, with sound, until the game quits or the window is closed, and returns the exit code.</summary>
    public int Run()
    {
        var limiter = new FrameLimiter();
        Step(limiter.Wait(runtime.Display.TargetFrameRate));
        ShowDrawn();
        runtime.Log.Info($"{FirstFrameNotice} {runtime.Device.GraphicsName}.");

        OpenSound();
        while (runtime.ExitCode is null)
        {
            // Time to spare is no reason to keep a finished picture back.
            if (limiter.IsEarly(runtime.Display.TargetFrameRate))
                ShowDrawn();
            Step(limiter.Wait(runtime.Display.TargetFrameRate));
        }

        return runtime.ExitCode.Value;
    }

    /// <summary>Frames are silent until this is called. The content must be installed.</summary>
    public void OpenSound() => sound ??= new SoundOutput(runtime);

    /// <summary>One frame that covers <paramref name="seconds"/>: input, the game, the picture.</summary>
    public void Step(float seconds)
    {
        long start = Stopwatch.GetTimestamp();
        devices.Poll();
        runtime.Tick(seconds);
        sound?.Update();
        devices.FollowGame();
        if (window.IsMinimized)
            return;

        runtime.Log.Guard(Renderer, static renderer => renderer.LayOutInterface());
        TimeSpan work = Stopwatch.GetElapsedTime(start);

        // The last scene was filled in while the game ran and the interface was laid out, and can now be finished.
        runtime.Log.Guard(Renderer, static renderer => renderer.FinishFrame());

        // A software renderer's threads go on filling the picture after its last call, and showing it waits for them.
        // So it is shown only after the next frame's game, and its shadows' vertices, have been worked out alongside them.
        runtime.Log.Guard(this, static window => window.Renderer.DrawFrame(window.showDrawn));
        ShowDrawn(); // in case drawing failed before the shadows were done
        isDrawnButNotShown = true;
        if (!Renderer.FillsLate)
            ShowDrawn();
        LastFrame = new FrameCost(work, Renderer.Triangles);
    }

    private void ShowDrawn()
    {
        if (!isDrawnButNotShown)
            return;
        Renderer.FinishFrame();
        isDrawnButNotShown = false;
        window.Present();
    }

    /// <summary>Draws the runtime as it stands, interface and all, and returns the picture.</summary>
    public Texture Screenshot() => Renderer.Screenshot();

    public void Dispose()
    {
        runtime.Device.AddressOpened -= OpenAddress;
        runtime.Scenes.Loaded -= Heap.ClearOutFor;
        sound?.Dispose();
        Renderer.Dispose();
        devices.Dispose();
        window.Dispose();
    }

    private void OpenAddress(string address)
    {
        // Addresses come from the web, and the system would just as readily run a local file.
        if (!Web.IsWebAddress(address))
            runtime.Log.Warning($"[Window] Not a web address: {address}");
        else if (!SDL_OpenURL(new Uri(address).AbsoluteUri))
            runtime.Log.Warning($"[Window] Could not open {address}: {SDL_GetError()}");
    }
}
