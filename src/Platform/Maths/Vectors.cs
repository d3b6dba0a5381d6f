namespace Vornhald.Platform;

/// <summary>Space is left-handed and in metres: x right, y up, z forward.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => new(0, -1, 0);

        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>Shorter than a hundredth of a millimetre.</summary>
        public bool IsTiny => vector.LengthSquared() < Tiny * Tiny;

        public bool AllFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Length 1, or zero when there is no direction to keep.</summary>
        public Vector3 Normalized => vector.IsTiny ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>The part along the ground.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 Capped(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;

        /// <summary>The angle to another direction, 0..180 degrees.</summary>
        public float AngleTo(Vector3 other) =>
            float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)));
    }

    extension(Vector2 vector)
    {
        public Vector2 Capped(float length) =>
            vector.LengthSquared() > length * length ? Vector2.Normalize(vector) * length : vector;
    }
}
