/*
 * Draws lists of textured, coloured triangles through one vertex array whose two buffers are
 * refilled at each Load. Draw loads the list, selects the "flat" program and issues one call per
 * batch, each with its own texture and clip area. Load can also be called alone, by a caller that
 * brings its own program. It leaves blending on, and culling and depth writes off, so whatever
 * draws next must set those for itself.
 */
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws triangles that are made anew each frame: the interface, and particles.</summary>
internal sealed unsafe class DrawListPainter
{
    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly uint array, vertices, indices;

    public DrawListPainter(Gpu gpu)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // Each attribute remembers the buffer bound at this moment, so both binds come first. The
        // offsets are 12 bytes of position, then 8 of UV, then the colour at 20.
        gl.ReadFloats(VertexInput.Position, 3, sizeof(DrawVertex), 0);
        gl.ReadFloats(VertexInput.Uv, 2, sizeof(DrawVertex), 12);
        gl.ReadBytes(VertexInput.Color, sizeof(DrawVertex), 20);
    }

    /// <summary>Sends a list's triangles, and sets the state that they are all drawn with.</summary>
    public void Load(DrawList list)
    {
        gl.BindVertexArray(array);
        gl.Refill(BufferTargetARB.ArrayBuffer, vertices, list.Vertices);
        gl.Refill(BufferTargetARB.ElementArrayBuffer, indices, list.Indices);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.DepthMask(false);
    }

    public void Draw(DrawList list, in Matrix4x4 toClip)
    {
        if (list.Batches.Count == 0)
            return;

        Load(list);
        GpuProgram program = gpu.Programs.Use("flat");
        program.Set("drawToClip", toClip);
        // Order matters: with blending on and depth writes off, a later batch is laid over an
        // earlier one.
        foreach (DrawBatch batch in list.Batches)
        {
            Clip(batch.Clip);
            gpu.Bind(batch.Texture);
            gl.DrawTriangles(batch.FirstIndex, batch.IndexCount);
        }

        // Scissoring left on would cut later draws and clears to the last batch's area.
        Clip(null);
    }

    private void Clip(Rect? clip)
    {
        gpu.Switch(EnableCap.ScissorTest, clip is not null);
        if (clip is not { } area)
            return;
        // Rounds the edges, not the size, so areas that share an edge meet exactly: 10.4 to 20.6
        // becomes 10 to 21, 11 wide. An inverted area becomes empty, because a negative size
        // cannot be cast to the unsigned one that Scissor takes.
        Vector2 corner = Vector2.Round(area.Min), size = Vector2.Max(Vector2.Zero, Vector2.Round(area.Max) - corner);
        gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }
}
