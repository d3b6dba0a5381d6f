namespace Vornhald.Platform;

/// <summary>
/// Euler angles are degrees, applied about z, then x, then y. A positive x looks down and a positive y turns right.
/// In <c>a * b</c>, <c>b</c> acts first.
/// </summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.Up);

    /// <summary>Turns +z along <paramref name="forward"/>, with +y as near to <paramref name="up"/> as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = forward.Normalized;
        if (z.IsTiny)
            return Quaternion.Identity;

        Vector3 x = Vector3.Cross(up.Normalized, z).Normalized;
        if (x.IsTiny)
            return Between(Vector3.Forward, z);

        Vector3 y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized, to.Normalized);
        float w = 1 + Vector3.Dot(from, to);
        if (w > 1e-6f)
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), w));

        return About(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vector3.Right : Vector3.Up), 180);
    }

    /// <summary>The signed shortest way from one angle to another, -180..180 degrees.</summary>
    public static float Delta(float from, float to) => Blend.Repeat(to - from + 180, 360) - 180;

    /// <summary>Scale, then rotation, then position.</summary>
    public static Matrix4x4 Pose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4x4 matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation);
        matrix.Translation = position;
        return matrix;
    }

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>Each angle from 0 up to, but not including, 360.</summary>
        public Vector3 ToEuler()
        {
            double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
            double sinPitch = 2 * (w * x - y * z) / (x * x + y * y + z * z + w * w);

            // Looking straight up or down, yaw and roll are the same turn: report it all as yaw.
            if (Math.Abs(sinPitch) > 0.9999999)
                return new Vector3(sinPitch > 0 ? 90 : 270, Degrees(2 * Math.Atan2(y, w)), 0);

            return new Vector3(
                Degrees(Math.Asin(sinPitch)),
                Degrees(Math.Atan2(2 * (w * y + x * z), w * w - x * x - y * y + z * z)),
                Degrees(Math.Atan2(2 * (w * z + x * y), w * w - x * x + y * y - z * z)));
        }
    }

    // Rounding keeps the noise just below zero from reading as 360.
    private static float Degrees(double radians) => (float)((Math.Round(double.RadiansToDegrees(radians), 4) + 720) % 360);
}
