using SDL;
using static SDL.SDL3;

namespace Vornhald.Platform.Desktop;

/// <summary>This machine cannot show the game. The message is for the player, and says what to do about it.</summary>
public sealed class WindowException(string message) : Exception(message);

/// <summary>The system's window with its OpenGL context.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private const int SmallestWidth = 640, SmallestHeight = 360;

    private readonly SDL_GLContextState* context;

    public NativeWindow(string title, int width, int height)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // A driver that the player names in the library's own variable still wins over this.
        if (VideoDriver.ForThisDesktop() is { } driver)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, driver);

        // Left to itself the library falls back to a screen that nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new WindowException($"{title} found no display to open its window on. Start it from a graphical desktop "
                + "(on Linux, DISPLAY or WAYLAND_DISPLAY must be set), or run the dedicated server, which needs none.");
        }

        Handle = Create(title, width, height);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
        {
            string? reason = SDL_GetError();
            SDL_Quit();
            throw new WindowException($"{title} needs OpenGL 3.3, which this machine does not offer ({reason}). "
                + "Install or update the graphics driver; on Linux, Mesa's also works without a graphics card.");
        }

        SDL_SetWindowMinimumSize(Handle, Math.Min(width, SmallestWidth), Math.Min(height, SmallestHeight));
        SDL_GL_SetSwapInterval(1);
    }

    public SDL_Window* Handle { get; }

    public bool IsMinimized => Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Pixels to each of the units in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>For players who started the game with a click, and so see no console. Linux programs report to theirs.</summary>
    public static void Alert(string title, string message)
    {
        if (!OperatingSystem.IsLinux())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(string title, int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        // Some systems measure windows in pixels however dense the screen; there the window has to grow by itself.
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min((float)room.w / width, (float)room.h / height));

        return SDL_CreateWindow(title, (int)MathF.Round(width * scale), (int)MathF.Round(height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
