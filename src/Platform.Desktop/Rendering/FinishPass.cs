using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Takes a drawn scene to the screen: smooths, blurs, fringes and grades it in one pass.</summary>
internal sealed class FinishPass(Gpu gpu, MeshPainter painter)
{
    /// <summary>A blur weaker than this would move nothing by a whole pixel.</summary>
    private const float FaintestBlur = 0.03f;
    private const float LongestBlur = 1.5f;

    private readonly RenderTarget resolved = new(gpu.Gl, TargetKind.Colors), finished = new(gpu.Gl, TargetKind.Colors);
    private readonly RenderTarget half = new(gpu.Gl, TargetKind.Colors), quarter = new(gpu.Gl, TargetKind.Colors);
    private readonly HashSet<Variant> rehearsed = [];

    /// <summary>Draws into <paramref name="output"/>, or into the window when that is null.</summary>
    public void Draw(RenderTarget scene, ScreenPasses passes, RenderTarget? output, int width, int height)
    {
        Variant variant = VariantFor(passes, scene.IsMultisampled);
        if (scene.IsMultisampled)
        {
            resolved.CopyFrom(scene);
            scene = resolved;
        }

        if (variant == Variant.Soft)
            scene = Shrink(scene, passes.Blur.Length());

        bool changesAnything = variant != Variant.None || passes is not { Saturation: 1, Brightness: 1, Contrast: 1, Vignette: 0 };
        if (changesAnything && (scene.Width, scene.Height) == (width, height))
        {
            BeginOutput(output, width, height);
            Apply(scene, passes, variant);
            return;
        }

        // A picture of another size is finished at its own, and stretched afterwards.
        if (changesAnything)
        {
            finished.Begin(scene.Width, scene.Height);
            Apply(scene, passes, variant);
            scene = finished;
        }

        BeginOutput(output, width, height);
        scene.CopyOut(width, height);
    }

    public void BeginOutput(RenderTarget? output, int width, int height)
    {
        if (output is null)
            gpu.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        else
            output.Begin(width, height);
        gpu.Gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    private static Variant VariantFor(ScreenPasses passes, bool edgesAreSmooth)
    {
        bool blurred = passes.Blur.Length() >= FaintestBlur;
        if (blurred && passes.EdgeBlur <= 0)
            return Variant.Soft;
        return (edgesAreSmooth ? 0 : Variant.Smoothed)
            | (blurred ? Variant.Smeared : 0)
            | (passes.Aberration != 0 ? Variant.Fringed : 0);
    }

    private void Apply(RenderTarget scene, ScreenPasses passes, Variant variant)
    {
        // The smear sets in at the first turn of the head, which is no time to be compiling it.
        if (passes.EdgeBlur > 0 && rehearsed.Add(variant | Variant.Smeared))
            Apply(scene, passes, variant | Variant.Smeared);

        scene.BindTexture(0, filtered: variant == Variant.Soft);
        GpuProgram program = gpu.Programs.Use("finish", variant);
        var texel = new Vector2(1f / scene.Width, 1f / scene.Height);
        program.Set("drawLens", new Vector4(texel, texel.X / texel.Y, passes.Aberration));
        program.Set("drawBlur", new Vector4(passes.Blur.Capped(LongestBlur), passes.EdgeBlur, 0));
        program.Set("drawGrade", new Vector4(passes.Saturation, passes.Brightness, passes.Contrast, passes.Vignette));
        gpu.Gl.Disable(EnableCap.Blend);
        painter.CoverPicture();
    }

    // A few reads spread wide would show as ghosts, unless each is already the mean of many pixels.
    private RenderTarget Shrink(RenderTarget scene, float softness)
    {
        if (softness < 0.25f)
            return scene;
        half.CopyFrom(scene, shrink: 2);
        if (softness < 0.5f)
            return half;
        quarter.CopyFrom(half, shrink: 2);
        return quarter;
    }
}
