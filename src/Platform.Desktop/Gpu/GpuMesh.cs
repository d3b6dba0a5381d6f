/*
 * Keeps a mesh's geometry in GL buffers and sends it again only when the mesh's version number
 * changes. Bind is the way in: it binds the vertex array, has Upload interleave the separate
 * arrays of the geometry into packed vertices when they are stale, and returns the index count for
 * the draw that follows. GpuGrid shares the same vertex layout, but compares vertices one by one
 * to send fewer.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Vornhald.Platform.Desktop;

/// <summary><paramref name="Bones"/> holds the two bones' numbers and the second one's share.</summary>
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Pixel Color, Pixel Bones)
{
    /// <summary>
    /// Bytes in a vertex: 12 for the position, 12 for the normal, 8 for the UV, and 4 each for
    /// colour and bones. The offsets in Describe follow the same sum.
    /// </summary>
    public const int Size = 40;

    /// <summary>
    /// Only positions are required at every index; a shorter or empty array gives its default from
    /// the first index that it lacks.
    /// </summary>
    public static MeshVertex Of(Geometry geometry, int i) => new(
        geometry.Positions[i],
        i < geometry.Normals.Length ? geometry.Normals[i] : Vector3.Up,
        i < geometry.Uvs.Length ? geometry.Uvs[i] : default,
        i < geometry.Colors.Length ? geometry.Colors[i] : new Pixel(255, 255, 255),
        i < geometry.Bones.Length ? Pack(geometry.Bones[i]) : default);

    /// <summary>Tells the bound vertex array how to read the bound buffer.</summary>
    public static void Describe(GL gl)
    {
        gl.ReadFloats(VertexInput.Position, 3, Size, 0);
        gl.ReadFloats(VertexInput.Normal, 3, Size, 12);
        gl.ReadFloats(VertexInput.Uv, 2, Size, 24);
        gl.ReadBytes(VertexInput.Color, Size, 32);
        gl.ReadBytes(VertexInput.Bones, Size, 36);
        // A divisor of 1 moves the three pose rows on once per copy drawn, not once per vertex.
        for (uint row = 0; row < 3; row++)
            gl.VertexAttribDivisor((uint)VertexInput.PoseRow + row, 1);
    }

    /// <summary>
    /// Adding a half rounds to the nearest byte, where the cast alone would round down: a share of
    /// 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    private static Pixel Pack(BoneWeight weight) => new(weight.First, weight.Second, (byte)(weight.SecondShare * 255 + 0.5f));
}

internal sealed class GpuMesh(GL gl) : IDisposable
{
    private readonly uint array = gl.GenVertexArray(), vertices = gl.GenBuffer(), indices = gl.GenBuffer();
    private int version = -1;
    private int indexCount;

    /// <summary>Brings the copy up to date as well, and returns the number of its indices.</summary>
    public int Bind(Mesh mesh)
    {
        // Comes before Upload, because the attribute layout and the index buffer are recorded in
        // whichever vertex array is bound.
        gl.BindVertexArray(array);
        if (version != mesh.Version)
            Upload(mesh.Geometry);
        version = mesh.Version;
        return indexCount;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices]);
    }

    private void Upload(Geometry geometry)
    {
        int count = geometry.Positions.Length;
        MeshVertex[] packed = ArrayPool<MeshVertex>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
            packed[i] = MeshVertex.Of(geometry, i);

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        // The rented array may be longer than asked for, so only the first count vertices are
        // sent. GL has copied them when the call returns, which is why the array can go back to
        // the pool.
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, packed.AsSpan(0, count), BufferUsageARB.StaticDraw);
        MeshVertex.Describe(gl);
        ArrayPool<MeshVertex>.Shared.Return(packed);

        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, geometry.Triangles.AsSpan(), BufferUsageARB.StaticDraw);
        indexCount = geometry.Triangles.Length;
    }
}
