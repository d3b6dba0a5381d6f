using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>The OpenGL context and the copies that it holds of the game's meshes, textures and shaders.</summary>
internal sealed class Gpu : IDisposable
{
    private const int FramesBetweenSweeps = 300;
    private const int FramesKeptUnused = 18_000;

    private readonly Runtime runtime;
    private Scene? lastScene;

    public Gpu(Func<string, nint> findFunction, Runtime runtime)
    {
        this.runtime = runtime;
        Gl = GL.GetApi(findFunction);
        Name = Gl.GetStringS(StringName.Renderer);
        IsSoftware = Name.Contains("llvmpipe", StringComparison.Ordinal) || Name.Contains("Software", StringComparison.Ordinal);
        if (Gl.IsExtensionPresent("EXT_texture_filter_anisotropic"))
            MostAnisotropy = Gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy);

        Meshes = new GpuCache<Mesh, GpuMesh>(_ => new GpuMesh(Gl));
        Grids = new GpuCache<Mesh, GpuGrid>(_ => new GpuGrid(Gl));
        Textures = new GpuCache<Texture, GpuTexture>(_ => new GpuTexture(this), texture => texture.IsReleased);
        Programs = new ProgramLibrary(this, runtime.Log);

        // Space is left-handed, so a triangle that faces the camera winds clockwise.
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Lequal);

        // Shaders multiply their alpha in, so this one setting both covers and adds.
        Gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public GL Gl { get; }

    public string Name { get; }

    /// <summary>The processor does the drawing, and every texture read counts.</summary>
    public bool IsSoftware { get; }

    public float MostAnisotropy { get; } = 1;

    public Graphics Graphics => runtime.Graphics;

    public GpuCache<Mesh, GpuMesh> Meshes { get; }

    public GpuCache<Mesh, GpuGrid> Grids { get; }

    public GpuCache<Texture, GpuTexture> Textures { get; }

    public ProgramLibrary Programs { get; }

    private long Frame { get; set; }

    public void Bind(Texture texture, int unit = 0) => Textures[texture].Bind(texture, unit);

    public void Switch(EnableCap what, bool on)
    {
        if (on)
            Gl.Enable(what);
        else
            Gl.Disable(what);
    }

    /// <summary>Frees what a new scene has not taken over from the last, and what has long gone unseen.</summary>
    public void EndFrame()
    {
        if (runtime.Scene != lastScene)
        {
            FreeUnusedSince(Frame);
            Programs.ForgetHooks();
        }
        else if (Frame % FramesBetweenSweeps == 0)
        {
            FreeUnusedSince(Frame - FramesKeptUnused);
        }

        lastScene = runtime.Scene;
        Meshes.Now = Grids.Now = Textures.Now = ++Frame;
    }

    /// <summary>What the context holds goes with the context.</summary>
    public void Dispose() => Gl.Dispose();

    private void FreeUnusedSince(long frame)
    {
        Meshes.FreeUnusedSince(frame);
        Grids.FreeUnusedSince(frame);
        Textures.FreeUnusedSince(frame);
    }
}
