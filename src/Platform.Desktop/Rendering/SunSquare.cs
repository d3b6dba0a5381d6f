namespace Vornhald.Platform.Desktop;

/// <summary>A square of the sun's view on a grid of texels that never moves, with the depth in front of it and behind it.</summary>
internal readonly record struct SunSquare(Quaternion Sun, Vector3 Center, float Radius, float Texel)
{
    /// <summary>How far towards the sun things still throw their shadow into view, in metres.</summary>
    private const float CasterReach = 80;

    /// <summary>Moving only by whole texels keeps the edges of shadows from crawling as the camera moves.</summary>
    public static SunSquare Around(Quaternion sun, Vector3 point, float radius, float texel) =>
        new(sun, Vector3.Round(sun.Inverted * point / texel) * texel, radius, texel);

    public int Texels => (int)MathF.Round(2 * Radius / Texel);

    private float DepthReach => Radius + CasterReach / 2;

    public Matrix4x4 ToClip =>
        Matrix4x4.CreateFromQuaternion(Sun.Inverted)
        * Matrix4x4.CreateTranslation(new Vector3(0, 0, CasterReach / 2) - Center)
        * Matrix4x4.CreateScale(1 / Radius, 1 / Radius, 1 / DepthReach);

    /// <summary>Where a point lies on the map, from -1 to 1 across.</summary>
    public Vector2 OnMap(Vector3 point)
    {
        Vector3 local = Sun.Inverted * point - Center;
        return new Vector2(local.X, local.Y) / Radius;
    }

    /// <summary>How far a point lies from the middle, along the sun's axes, at the most.</summary>
    public float Offset(Vector3 point)
    {
        Vector3 away = Vector3.Abs(Sun.Inverted * point - Center);
        return MathF.Max(away.X, MathF.Max(away.Y, away.Z));
    }

    /// <summary>Takes in all of <paramref name="inner"/>, texel for texel and with all its depth.</summary>
    public bool Holds(in SunSquare inner)
    {
        Vector3 away = Vector3.Abs(inner.Center - Center);
        return Sun == inner.Sun && Texel == inner.Texel && MathF.Max(away.X, MathF.Max(away.Y, away.Z)) + inner.Radius <= Radius + Texel / 8;
    }

    /// <summary>
    /// For a copy into <paramref name="inner"/>, which this holds: xy moves its texels onto this one's, and z and w scale
    /// and shift this one's depths into its own.
    /// </summary>
    public Vector4 CopyInto(in SunSquare inner)
    {
        Vector3 shift = (inner.Center - Center) / Texel;
        float scale = DepthReach / inner.DepthReach;
        return new Vector4(
            MathF.Round(shift.X) + (Texels - inner.Texels) / 2,
            MathF.Round(shift.Y) + (Texels - inner.Texels) / 2,
            scale,
            (Center.Z - inner.Center.Z) / (2 * inner.DepthReach) + 0.5f - 0.5f * scale);
    }
}
