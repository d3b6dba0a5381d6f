using System.Runtime.CompilerServices;

namespace Vornhald.Platform.Desktop;

/// <summary>The part of the world that a projection shows.</summary>
internal struct Frustum
{
    private const int MostPlanes = 12;

    private Planes planes;
    private int count;

    public Frustum(in Matrix4x4 toClip)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(toClip);
        for (int i = 0; i < 6; i++)
        {
            Vector4 plane = columns.W + columns[i / 2] * (i % 2 == 0 ? 1 : -1);
            planes[count++] = plane / plane.AsVector3().Length();
        }
    }

    /// <summary>Leaves out what, seen along <paramref name="sight"/>, lies over a margin beside the outline of some points.</summary>
    public void NarrowTo(ReadOnlySpan<Vector3> points, Vector3 sight, float margin)
    {
        foreach (Vector3 from in points)
        {
            foreach (Vector3 to in points)
            {
                Vector3 inward = Vector3.Cross(to - from, sight).Normalized;
                if (!inward.IsTiny && count < MostPlanes && AllLieTowards(inward, from, points))
                    planes[count++] = new Vector4(inward, margin - Vector3.Dot(inward, from));
            }
        }
    }

    /// <summary>May say yes to a box that only comes near a corner.</summary>
    public readonly bool Touches(Vector3 center, Vector3 halfSize)
    {
        foreach (Vector4 plane in planes[..count])
        {
            Vector3 inward = plane.AsVector3();
            if (Vector3.Dot(inward, center) + Vector3.Dot(Vector3.Abs(inward), halfSize) + plane.W < 0)
                return false;
        }

        return true;
    }

    private static bool AllLieTowards(Vector3 direction, Vector3 origin, ReadOnlySpan<Vector3> points)
    {
        foreach (Vector3 point in points)
        {
            if (Vector3.Dot(direction, point - origin) < -0.01f)
                return false;
        }

        return true;
    }

    [InlineArray(MostPlanes)]
    private struct Planes
    {
        private Vector4 first;
    }
}
