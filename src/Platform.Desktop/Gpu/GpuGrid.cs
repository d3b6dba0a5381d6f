using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary>A grid's vertices, which stay put, with triangles that are chosen afresh for each view.</summary>
internal sealed class GpuGrid(GL gl) : IDisposable
{
    private readonly uint array = gl.GenVertexArray(), vertices = gl.GenBuffer(), indices = gl.GenBuffer();
    private readonly List<int> triangles = [];
    private MeshVertex[] uploaded = [];
    private GridChunks chunks = new(0);
    private int version = -1;

    /// <summary>Readies the part of the grid within the volume, and returns the number of its indices.</summary>
    public int Bind(Mesh mesh, in Matrix4x4 pose, in View view, in Frustum volume)
    {
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Refresh(mesh.Geometry);
        version = mesh.Version;

        chunks.Triangulate(pose, view, volume, triangles);
        gl.Refill(BufferTargetARB.ElementArrayBuffer, indices, triangles);
        return triangles.Count;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices]);
    }

    // A crater or a brush changes a few rows: only those are sent again, and only their chunks measured again.
    private void Refresh(Geometry geometry)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        if (uploaded.Length != geometry.Positions.Length)
            Allocate(geometry.Positions.Length);

        int first = uploaded.Length, last = -1;
        for (int i = 0; i < uploaded.Length; i++)
        {
            MeshVertex vertex = MeshVertex.Of(geometry, i);
            if (vertex == uploaded[i])
                continue;
            if (vertex.Position != uploaded[i].Position)
                chunks.MarkMoved(i);
            uploaded[i] = vertex;
            (first, last) = (Math.Min(first, i), i);
        }

        if (last >= first)
            gl.BufferSubData<MeshVertex>(BufferTargetARB.ArrayBuffer, first * MeshVertex.Size, uploaded.AsSpan(first..(last + 1)));
        chunks.Measure(geometry.Positions);
    }

    private void Allocate(int count)
    {
        uploaded = new MeshVertex[count];
        chunks = new GridChunks(Math.Max(0, (int)Math.Sqrt(count) - 1));
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, uploaded.AsSpan(), BufferUsageARB.DynamicDraw);
        MeshVertex.Describe(gl);
    }
}
