using System.Runtime.CompilerServices;

namespace Vornhald.Platform.Desktop;

/// <summary>The part of the world that a projection shows.</summary>
internal readonly struct Frustum
{
    private readonly SixPlanes planes;

    public Frustum(in Matrix4x4 toClip)
    {
        Matrix4x4 columns = Matrix4x4.Transpose(toClip);
        for (int i = 0; i < 6; i++)
        {
            Vector4 plane = columns.W + columns[i / 2] * (i % 2 == 0 ? 1 : -1);
            planes[i] = plane / plane.AsVector3().Length();
        }
    }

    /// <summary>May say yes to a box that only comes near a corner.</summary>
    public bool Touches(Vector3 center, Vector3 halfSize)
    {
        foreach (Vector4 plane in planes)
        {
            Vector3 inward = plane.AsVector3();
            if (Vector3.Dot(inward, center) + Vector3.Dot(Vector3.Abs(inward), halfSize) + plane.W < 0)
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct SixPlanes
    {
        private Vector4 first;
    }
}
