using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws the sun's one shadow map, over the ground in front of the camera.</summary>
internal sealed class ShadowPass(Gpu gpu, MeshPainter painter, SceneUniforms uniforms)
{
    /// <summary>What the player holds is seen through a wider lens of its own, and stays within this many metres of the view.</summary>
    private const float HeldReach = 0.7f;

    // A ball this far ahead and this wide, in shadow distances, holds all that the widest view has in range. Its size
    // never changes, so neither does the size of a texel.
    private const float Ahead = 0.45f, Radius = 0.8f;

    private readonly GL gl = gpu.Gl;
    private readonly RenderTarget map = new(gpu.Gl, TargetKind.Shadow);
    private readonly DrawQueue casters = new();
    private readonly SettledShadows settled = new(gpu, painter, uniforms);

    /// <summary>Returns how far from the eye there are shadows; 0 when there are none.</summary>
    public float Draw(in View view, LayerMask layers)
    {
        float distance = gpu.Graphics.ShadowDistance;
        if (distance <= 0 || uniforms.Sun is not { Intensity: > 0 } sun)
        {
            settled.Forget();
            return 0;
        }

        int size = (distance > 45 ? 1536 : 1024) * (gpu.IsSoftware ? 1 : 2);
        float radius = distance * Radius, texel = 2 * radius / size;
        var square = SunSquare.Around(sun.Node.Rotation, view.Eye + view.Forward * (distance * Ahead), radius, texel);
        Matrix4x4 toClip = square.ToClip;

        // A graphics card goes through those vertices faster than a software renderer, and its maps are four times as big.
        bool copies = gpu.IsSoftware && settled.Serve(square, view, layers, distance, distance * Ahead);
        Span<Vector3> seen = stackalloc Vector3[SettledShadows.MostPoints];
        LookedUpFrom(view, distance, seen);
        casters.Begin(view, CastingIntoView(toClip, seen, sun.Node.Forward));
        casters.AddRenderers(gpu.Graphics, layers, without: ShadowMode.None, leaving: copies ? settled.Members : null);
        casters.AddInstances(gpu.Graphics, without: ShadowMode.None);

        uniforms.SetShadows(toClip, distance, texel, 1f / size);
        uniforms.Send(view, Matrix4x4.CreateTranslation(view.Eye) * toClip);
        map.Begin(size, size);
        ClearDepths(gl);
        if (copies)
            settled.CopyInto(square, seen, HeldReach);
        DrawShapes(gl, painter, casters);
        map.BindTexture(GpuProgram.ShadowUnit, filtered: true);
        return distance;
    }

    /// <summary>Draws more shapes as the last <see cref="Draw"/> did.</summary>
    public void Rehearse(DrawQueue shapes)
    {
        map.Resume();
        settled.Rehearse();
        ClearDepths(gl);
        DrawShapes(gl, painter, shapes);
        map.BindTexture(GpuProgram.ShadowUnit, filtered: true);
    }

    public static void ClearDepths(GL gl)
    {
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.Blend);
    }

    /// <summary>Draws the casters' depths, each set back a little from where its faces lie.</summary>
    public static void DrawShapes(GL gl, MeshPainter painter, DrawQueue shapes)
    {
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 4);
        painter.DrawShapes(shapes);
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>The eye, and the corners of the view where its shadows end: what looks shadows up lies between them.</summary>
    private static void LookedUpFrom(in View view, float distance, Span<Vector3> points)
    {
        Vector3 ahead = view.Eye + view.Forward * distance;
        Vector3 right = view.Right * (view.Slopes.X * distance), up = view.Up * (view.Slopes.Y * distance);
        (points[0], points[1], points[2], points[3], points[4]) = (view.Eye, ahead - right - up, ahead - right + up, ahead + right - up, ahead + right + up);
    }

    // The map takes in much that lies beside and behind the camera, and whose shadows nobody would see.
    private static Frustum CastingIntoView(in Matrix4x4 toClip, ReadOnlySpan<Vector3> seen, Vector3 sunlight)
    {
        var volume = new Frustum(toClip);
        volume.NarrowTo(seen, sunlight, HeldReach);
        return volume;
    }
}
