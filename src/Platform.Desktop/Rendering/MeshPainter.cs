using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>Draws batches of meshes, and the sky, with the surface shader.</summary>
internal sealed unsafe class MeshPainter(Gpu gpu)
{
    private const string Surface = "surface";
    private const int TrianglesBetweenFlushes = 4000;

    private readonly GL gl = gpu.Gl;
    private readonly uint poseBuffer = gpu.Gl.GenBuffer(), noVertices = gpu.Gl.GenVertexArray();
    private readonly PoseRows[] bones = new PoseRows[SkinnedRenderer.MostBones];
    private int unflushed;

    /// <summary>How many triangles have been drawn since this was last set.</summary>
    public int Triangles { get; set; }

    /// <summary>What lit shaders need for the scene's lamps.</summary>
    public Variant Lamps { get; set; }

    /// <summary>How a material's pixels meet the picture, as drawMixing in scene.glsl has it.</summary>
    public static Vector4 MixingOf(Material material) => new(
        material.Fogged ? 1 : 0,
        material.BlendMode >= BlendMode.Alpha ? 1 : 0,
        material.BlendMode == BlendMode.Additive ? 0 : 1,
        0);

    /// <summary>Draws either the queue's solid batches or its transparent ones.</summary>
    public void DrawShaded(DrawQueue queue, bool transparent)
    {
        gpu.Switch(EnableCap.Blend, transparent);
        gl.DepthMask(!transparent);
        foreach (Batch batch in queue.Batches)
        {
            if (batch.IsTransparent != transparent)
                continue;

            Material material = batch.Key.Material;
            GpuProgram program = Use(batch, TextureOf(material) | LightingOf(batch));
            program.Set("drawMixing", MixingOf(material) with { W = material.TwoSided ? 1 : 0 });
            gpu.Switch(EnableCap.CullFace, !material.TwoSided);
            Draw(batch, program, queue);
        }
    }

    /// <summary>Draws the solid batches in one colour, moved by <paramref name="nudge"/> in clip space.</summary>
    public void DrawShapes(DrawQueue queue, Color color = default, Vector2 nudge = default)
    {
        foreach (Batch batch in queue.Batches)
        {
            if (batch.IsTransparent)
                continue;

            Material material = batch.Key.Material;
            GpuProgram program = Use(batch, Variant.Solid | (material.BlendMode == BlendMode.Cutout ? TextureOf(material) : 0));
            program.Set("drawColor", color.Shaded(color.A).ToVector());
            program.Set("drawNudge", new Vector4(nudge, 0, 0));
            gpu.Switch(EnableCap.CullFace, !material.TwoSided);
            Draw(batch, program, queue);
        }
    }

    /// <summary>Fills what nothing has been drawn over.</summary>
    public void DrawSky(Material sky, in View view)
    {
        GpuProgram program = gpu.Programs.Use(Surface, Variant.Sky | TextureOf(sky), sky.Shader);
        program.Apply(sky);
        program.Set("drawRight", new Vector4(view.Right * view.Slopes.X, 0));
        program.Set("drawUp", new Vector4(view.Up * view.Slopes.Y, 0));
        program.Set("drawForward", new Vector4(view.Forward, 0));
        gl.DepthMask(false);
        CoverPicture();
    }

    /// <summary>Runs the program in use over every pixel. Its vertex shader makes up the one triangle itself.</summary>
    public void CoverPicture()
    {
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>Runs the program in use over a convex outline, whose corners its vertex shader takes by their number.</summary>
    public void CoverOutline(int corners)
    {
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.TriangleFan, 0, (uint)corners);
    }

    private static Variant TextureOf(Material material) =>
        (material.MainTexture == Texture.White ? 0 : Variant.Textured)
        | (material.BlendMode == BlendMode.Cutout ? Variant.Cutout : 0);

    private Variant LightingOf(Batch batch)
    {
        Material material = batch.Key.Material;
        if (!material.Lit)
            return Variant.None;
        return Variant.Lit | Lamps | (material.Gloss > 0 ? Variant.Glossy : 0) | (batch.Key.IsInShadowRange ? Variant.Shadowed : 0);
    }

    private GpuProgram Use(Batch batch, Variant variant)
    {
        if (batch.Key.Single is SkinnedRenderer)
            variant |= Variant.Skinned;
        GpuProgram program = gpu.Programs.Use(Surface, variant, batch.Key.Material.Shader);
        program.Apply(batch.Key.Material);
        return program;
    }

    private void Draw(Batch batch, GpuProgram program, DrawQueue queue)
    {
        (Mesh mesh, _, Renderer? single, bool mirrored, _) = batch.Key;
        int indexCount = single is GridRenderer
            ? gpu.Grids[mesh].Bind(mesh, single.Node.ToWorld, queue.View, queue.Volume)
            : gpu.Meshes[mesh].Bind(mesh);
        if (single is SkinnedRenderer body)
            program.Set("drawBones", PoseBones(body, queue.View.Eye));

        gl.Refill(BufferTargetARB.ArrayBuffer, poseBuffer, batch.Poses);
        for (int row = 0; row < 3; row++)
            gl.ReadFloats(VertexInput.PoseRow + (uint)row, 4, sizeof(PoseRows), row * sizeof(Vector4));

        gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        gl.DrawTriangles(0, indexCount, batch.Poses.Count);
        Count(indexCount / 3 * batch.Poses.Count);
    }

    // A software renderer sets triangles up on this thread, and its other threads fill none of them until a flush.
    private void Count(int triangles)
    {
        Triangles += triangles;
        unflushed += triangles;
        if (!gpu.IsSoftware || unflushed < TrianglesBetweenFlushes)
            return;
        unflushed = 0;
        gl.Flush();
    }

    private ReadOnlySpan<PoseRows> PoseBones(SkinnedRenderer body, Vector3 eye)
    {
        for (int i = 0; i < body.Bones.Count; i++)
            bones[i] = PoseRows.Of(body.BindPoses[i] * body.Bones[i].ToWorld, eye);
        return bones.AsSpan(0, body.Bones.Count);
    }
}
