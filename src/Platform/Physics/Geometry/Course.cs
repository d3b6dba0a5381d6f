using System.Runtime.CompilerServices;

namespace Vornhald.Platform;

/// <summary>A box that travels along a line, made ready to be tried against many bounds. A ray is one of no size.</summary>
internal readonly struct Course
{
    // Stands in for zero, whose inverse would turn a touch into NaN.
    private const float Crawl = 1e-20f;

    private readonly Vector3 low, high, inverse;
    private readonly float length;

    /// <summary>Lengths are counted in multiples of <paramref name="direction"/>.</summary>
    public Course(Vector3 origin, Vector3 direction, float length, Vector3 halfSize = default)
    {
        (low, high, this.length) = (origin - halfSize, origin + halfSize, length);
        inverse = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(direction), new Vector3(Crawl)), direction);
    }

    public static Course StandingIn(Bounds bounds) => new(bounds.Center, Vector3.Zero, 0, bounds.Size / 2);

    /// <summary>Whether it touches the bounds, and over which stretch of its length.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Crosses(in Bounds bounds, out float enter, out float exit)
    {
        Vector3 toMin = (bounds.Min - high) * inverse, toMax = (bounds.Max - low) * inverse;
        Vector3 near = Vector3.MinNative(toMin, toMax), far = Vector3.MaxNative(toMin, toMax);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        exit = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
        return enter <= exit;
    }
}
