using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws a runtime's frames: the main camera's picture, and the interface over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly Runtime runtime;
    private readonly Gpu gpu;
    private readonly MeshPainter meshes;
    private readonly DrawListPainter lists;
    private readonly SceneRenderer scenes;
    private readonly FinishPass finish;
    private readonly RenderTarget scene, photograph;
    private readonly ScreenPasses passes = new();

    // The next frame's interface is laid out while the last frame still waits to be finished under its own.
    private readonly (DrawList OnScreen, DrawList InWorld)[] interfaces = [(new(), new()), (new(), new())];
    private int laidOut;

    // A frame whose scene is drawn, and which is still to be finished into its output.
    private Unfinished? unfinished;

    public FrameRenderer(Gpu gpu, Runtime runtime)
    {
        (this.gpu, this.runtime) = (gpu, runtime);
        meshes = new MeshPainter(gpu);
        lists = new DrawListPainter(gpu);
        scenes = new SceneRenderer(gpu, meshes, lists);
        finish = new FinishPass(gpu, meshes);
        scene = new RenderTarget(gpu.Gl, TargetKind.Scene, samples: gpu.IsSoftware ? 0 : 4);
        photograph = new RenderTarget(gpu.Gl, TargetKind.Colors);

        (runtime.Device.GraphicsName, runtime.Device.ShaderLevel) = (gpu.Name, 330);
        runtime.Graphics.Photographer = Photograph;
    }

    /// <summary>The picture is still being filled in for a while after <see cref="DrawFrame(Action?)"/> returns.</summary>
    public bool FillsLate => gpu.IsSoftware;

    /// <summary>Of meshes in the last frame, shadows included.</summary>
    public int Triangles => meshes.Triangles;

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int Copies => gpu.Meshes.Count + gpu.Grids.Count + gpu.Textures.Count;

    /// <summary>Works out the interface that the next frame is drawn with.</summary>
    public void LayOutInterface()
    {
        if (unfinished is { } frame && frame.Interface == (laidOut ^ 1))
            FinishFrame();

        laidOut ^= 1;
        (DrawList onScreen, DrawList inWorld) = interfaces[laidOut];
        onScreen.Clear();
        inWorld.Clear();
        runtime.Ui.Draw(onScreen, inWorld);
    }

    /// <summary>
    /// Draws the next frame, and calls <paramref name="showLast"/> once only what it shows is left to fill in. A software
    /// renderer has to fill the scene in before it can be finished, so the finish is left to <see cref="FinishFrame"/>,
    /// and the game can run meanwhile.
    /// </summary>
    public void DrawFrame(Action? showLast = null)
    {
        FinishFrame();
        DrawScene(null, showLast);
        gpu.EndFrame();
        if (FillsLate)
            gpu.Gl.Flush();
        else
            FinishFrame();
    }

    /// <summary>Smooths and grades the scene that <see cref="DrawFrame(Action?)"/> left, and draws the interface over it.</summary>
    public void FinishFrame()
    {
        if (unfinished is not { } frame)
            return;
        unfinished = null;

        if (frame.HasScene)
        {
            finish.Draw(scene, passes, frame.Output, frame.Width, frame.Height);
        }
        else
        {
            finish.BeginOutput(frame.Output, frame.Width, frame.Height);
            gpu.Gl.ClearColor(0, 0, 0, 1);
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        Matrix4x4 fromPixels = Matrix4x4.CreateScale(2f / frame.Width, 2f / frame.Height, 0);
        lists.Draw(interfaces[frame.Interface].OnScreen, fromPixels * Matrix4x4.CreateTranslation(-1, -1, 0));
        if (frame.Output is null && FillsLate)
            gpu.Gl.Flush();
    }

    public Texture Screenshot()
    {
        FinishFrame();
        var picture = new Texture(runtime.Display.Width, runtime.Display.Height);
        LayOutInterface();
        DrawScene(photograph, null);
        FinishFrame();
        ReadInto(picture);
        return picture;
    }

    public void Dispose()
    {
        runtime.Graphics.Photographer = null;
        gpu.Dispose();
    }

    private void DrawScene(RenderTarget? output, Action? showLast)
    {
        Display display = runtime.Display;
        meshes.Triangles = 0;
        Camera? camera = runtime.Graphics.MainCamera;
        if (camera is not null)
            DrawCamera(camera, interfaces[laidOut].InWorld, display.Width, display.Height, display.RenderScale, showLast);
        else
            showLast?.Invoke();
        unfinished = new Unfinished(output, display.Width, display.Height, HasScene: camera is not null, laidOut);
    }

    private void Photograph(Camera camera, Texture picture)
    {
        // It reuses the scene's target.
        FinishFrame();

        // Small pictures show every jagged edge, so they are drawn larger and scaled down.
        DrawCamera(camera, null, picture.Width, picture.Height, scale: 2, showLast: null);
        finish.Draw(scene, passes, photograph, picture.Width, picture.Height);
        ReadInto(picture);
    }

    private void DrawCamera(Camera camera, DrawList? signs, int width, int height, float scale, Action? showLast)
    {
        passes.Gather(camera);
        scene.Begin(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
        scenes.Draw(camera, scene, (float)width / height, passes.Exposure, signs, showLast);
    }

    private void ReadInto(Texture picture)
    {
        photograph.Resume();
        gpu.Gl.ReadPixels(0, 0, (uint)picture.Width, (uint)picture.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels.AsSpan());
        picture.Apply();
    }

    /// <param name="Output">The window when null.</param>
    private readonly record struct Unfinished(RenderTarget? Output, int Width, int Height, bool HasScene, int Interface);
}
