using System.Runtime.CompilerServices;

namespace Vornhald.Platform;

/// <summary>Scenery in the shape of a mesh that never changes. Both sides of each triangle are solid.</summary>
public sealed class MeshCollider(Mesh mesh) : Collider
{
    // Lets neighbouring triangles overlap by a hair, so that no ray slips between them.
    private const float Seam = 1e-5f;

    // Derived from the mesh alone and never changed, so all colliders of a mesh share one.
    private static readonly ConditionalWeakTable<Mesh, BoundsTree<Face>> Trees = [];

    private BoundsTree<Face>? faces;
    private Matrix4x4 toWorld, toLocal;

    public Mesh Mesh { get; } = mesh;

    private BoundsTree<Face> Faces => faces ??= Trees.GetValue(Mesh, Sort);

    internal override bool Measure()
    {
        toWorld = Node.ToWorld;
        Bounds = Mesh.Bounds.Transformed(toWorld);
        return Matrix4x4.Invert(toWorld, out toLocal);
    }

    internal override void Gather(in Bounds region, List<Piece> into)
    {
        foreach (Face face in Faces.Along(Course.StandingIn(region.Transformed(toLocal))))
            into.Add(InWorld(face));
    }

    internal override void StopRay(ref Cast cast, float enter, float exit)
    {
        Vector3 origin = Vector3.Transform(cast.Ray.At(enter), toLocal);
        Vector3 direction = Vector3.TransformNormal(cast.Ray.Direction, toLocal);
        foreach (Face face in Faces.Along(new Course(origin, direction, exit - enter)))
        {
            if (!face.IsPierced(origin, direction, out float at) || enter + at > cast.Distance)
                continue;
            Vector3 facing = InWorld(face).Facing;
            cast.Stop(this, enter + at, cast.Ray.At(enter + at), Vector3.Dot(facing, cast.Ray.Direction) > 0 ? -facing : facing);
        }
    }

    private static BoundsTree<Face> Sort(Mesh mesh)
    {
        var tree = new BoundsTree<Face>();
        (Vector3[] positions, int[] corners) = (mesh.Geometry.Positions, mesh.Geometry.Triangles);
        for (int i = 0; i < corners.Length; i += 3)
        {
            var face = new Face(i, positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]]);
            if (Vector3.Cross(face.B - face.A, face.C - face.A).LengthSquared() > 0)
                tree.Add(face, Bounds.Around([face.A, face.B, face.C]));
        }

        return tree;
    }

    private Piece InWorld(Face face) => Piece.Triangle(this, face.Index, InWorld(face.A), InWorld(face.B), InWorld(face.C));

    private Vector3 InWorld(Vector3 point) => Vector3.Transform(point, toWorld);

    private readonly record struct Face(int Index, Vector3 A, Vector3 B, Vector3 C)
    {
        // Möller and Trumbore's test. A ray in the triangle's plane divides by zero and fails the comparisons.
        public bool IsPierced(Vector3 origin, Vector3 direction, out float at)
        {
            Vector3 toB = B - A, toC = C - A, offset = origin - A;
            Vector3 p = Vector3.Cross(direction, toC), q = Vector3.Cross(offset, toB);
            float scale = 1 / Vector3.Dot(toB, p), u = Vector3.Dot(offset, p) * scale, v = Vector3.Dot(direction, q) * scale;
            at = Vector3.Dot(toC, q) * scale;
            return u >= -Seam && v >= -Seam && u + v <= 1 + Seam && at >= 0;
        }
    }
}
