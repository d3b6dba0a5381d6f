/*
 * Refines a mesh in place by cutting its triangles at the middles of their edges. Subdivide copies
 * positions and normals into lists, Split extends them, and only after the last triangle do they
 * replace the geometry's arrays. New vertices go on the end, so old indices stay valid.
 */
namespace Vornhald.Game;

public sealed class MeshSubdivision
{
    private readonly List<Vector3> vertices;
    private readonly List<Vector3> normals;
    private readonly List<int> indices = [];
    private readonly Dictionary<(int Lower, int Higher), int> newVectices = [];

    private MeshSubdivision(Geometry geometry) => (vertices, normals) = ([.. geometry.Positions], [.. geometry.Normals]);

    /// <summary>Splits every triangle into four. The new vertices get positions and normals, and nothing else.</summary>
    public static void Subdivide(Mesh mesh)
    {
        Geometry geometry = mesh.Geometry;
        var finer = new MeshSubdivision(geometry);
        for (int i = 0; i < geometry.Triangles.Length; i += 3)
            finer.Split(geometry.Triangles[i], geometry.Triangles[i + 1], geometry.Triangles[i + 2]);

        (geometry.Positions, geometry.Normals, geometry.Triangles) = ([.. finer.vertices], [.. finer.normals], [.. finer.indices]);
        mesh.Apply();
    }

    private void Split(int i1, int i2, int i3)
    {
        int a = GetNewVertex(i1, i2), b = GetNewVertex(i2, i3), c = GetNewVertex(i3, i1);
        // Three corner triangles, then the middle one, all wound the same way as i1, i2, i3.
        indices.AddRange(i1, a, c, i2, b, a, i3, c, b, a, b, c);
    }

    /// <summary>The middle of an edge, which the triangles on both sides of it share.</summary>
    private int GetNewVertex(int i1, int i2)
    {
        (int, int) edge = (Math.Min(i1, i2), Math.Max(i1, i2));
        // The count before the Add is the new vertex's index: with 4 vertices, the first edge gets
        // 4.
        if (newVectices.TryAdd(edge, vertices.Count))
        {
            vertices.Add((vertices[i1] + vertices[i2]) / 2);
            // A mesh without normals stays without; otherwise both lists must grow together, as
            // they share indices.
            if (normals.Count > 0)
                normals.Add((normals[i1] + normals[i2]).Normalized);
        }

        return newVectices[edge];
    }
}
