namespace Vornhald.Platform;

/// <summary>Straight lines through points given in rising order of x; level beyond both ends.</summary>
public sealed class Curve(params (float X, float Y)[] points)
{
    public float At(float x)
    {
        for (int i = 1; i < points.Length; i++)
        {
            if (x < points[i].X)
                return Blend.Lerp(points[i - 1].Y, points[i].Y, Blend.Fraction(points[i - 1].X, points[i].X, x));
        }

        return points[^1].Y;
    }
}
