using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws the sun's one shadow map, over the ground in front of the camera.</summary>
internal sealed class ShadowPass(Gpu gpu, MeshPainter painter, SceneUniforms uniforms)
{
    /// <summary>How far towards the sun things still throw their shadow into view, in metres.</summary>
    private const float CasterReach = 80;

    /// <summary>What the player holds is seen through a wider lens of its own, and stays within this many metres of the view.</summary>
    private const float HeldReach = 0.7f;

    // A ball this far ahead and this wide, in shadow distances, holds all that the widest view has in range. Its size
    // never changes, so neither does the size of a texel.
    private const float Ahead = 0.45f, Radius = 0.8f;

    private readonly GL gl = gpu.Gl;
    private readonly RenderTarget map = new(gpu.Gl, TargetKind.Shadow);
    private readonly DrawQueue casters = new();

    /// <summary>Returns how far from the eye there are shadows; 0 when there are none.</summary>
    public float Draw(in View view, LayerMask layers)
    {
        float distance = gpu.Graphics.ShadowDistance;
        if (distance <= 0 || uniforms.Sun is not { Intensity: > 0 } sun)
            return 0;

        int size = (distance > 45 ? 1536 : 1024) * (gpu.IsSoftware ? 1 : 2);
        float radius = distance * Radius, texel = 2 * radius / size;
        Matrix4x4 toClip = Project(sun.Node.Rotation, view.Eye + view.Forward * (distance * Ahead), radius, texel);

        casters.Begin(view, CastingIntoView(toClip, view, sun.Node.Forward, distance));
        casters.AddRenderers(gpu.Graphics, layers, without: ShadowMode.None);
        casters.AddInstances(gpu.Graphics, without: ShadowMode.None);

        uniforms.SetShadows(toClip, distance, texel, 1f / size);
        uniforms.Send(view, Matrix4x4.CreateTranslation(view.Eye) * toClip);
        map.Begin(size, size);
        Render(casters);
        return distance;
    }

    /// <summary>Draws more shapes as the last <see cref="Draw"/> did.</summary>
    public void Rehearse(DrawQueue shapes)
    {
        map.Resume();
        Render(shapes);
    }

    // The map takes in much that lies beside and behind the camera, and whose shadows nobody would see.
    private static Frustum CastingIntoView(in Matrix4x4 toClip, in View view, Vector3 sunlight, float distance)
    {
        Vector3 ahead = view.Eye + view.Forward * distance;
        Vector3 right = view.Right * (view.Slopes.X * distance), up = view.Up * (view.Slopes.Y * distance);
        var volume = new Frustum(toClip);
        volume.NarrowTo([view.Eye, ahead - right - up, ahead - right + up, ahead + right - up, ahead + right + up], sunlight, HeldReach);
        return volume;
    }

    private static Matrix4x4 Project(Quaternion sun, Vector3 center, float radius, float texel)
    {
        // Moving only by whole texels keeps the edges of shadows from crawling as the camera moves.
        Vector3 seen = Vector3.Round(sun.Inverted * center / texel) * texel;
        return Matrix4x4.CreateFromQuaternion(sun.Inverted)
            * Matrix4x4.CreateTranslation(new Vector3(0, 0, CasterReach / 2) - seen)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, 1 / (radius + CasterReach / 2));
    }

    private void Render(DrawQueue shapes)
    {
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(1.5f, 4);
        painter.DrawShapes(shapes);
        gl.Disable(EnableCap.PolygonOffsetFill);
        map.BindTexture(GpuProgram.ShadowUnit, filtered: true);
    }
}
