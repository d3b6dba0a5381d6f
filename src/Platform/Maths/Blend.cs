namespace Vornhald.Platform;

/// <summary>Ways from one value to another. Every factor is clamped to 0..1, and no step overshoots.</summary>
public static class Blend
{
    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float factor) => from + (to - from) * Clamp01(factor);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float factor) => from + (to - from) * Clamp01(factor);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float factor) => from + (to - from) * Clamp01(factor);

    public static Color Lerp(Color from, Color to, float factor) => from + (to - from) * Clamp01(factor);

    /// <summary>Normalised linear blend, the short way round.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float factor) => Quaternion.Lerp(from, to, Clamp01(factor));

    /// <summary>Moves by at most <paramref name="step"/> and lands on the target exactly.</summary>
    public static float Towards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.CopySign(step, to - from);

    public static Vector2 Towards(Vector2 from, Vector2 to, float step)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= step ? to : from + (to - from) * (step / distance);
    }

    public static Vector3 Towards(Vector3 from, Vector3 to, float step)
    {
        float distance = Vector3.Distance(from, to);
        return distance <= step ? to : from + (to - from) * (step / distance);
    }

    /// <summary>Where <paramref name="value"/> lies between the two ends, as 0..1.</summary>
    public static float Fraction(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary><see cref="Fraction"/> with a soft start and stop.</summary>
    public static float Smooth(float from, float to, float value)
    {
        float t = Fraction(from, to, value);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Wraps into 0..<paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>A triangle wave: up from 0 to <paramref name="length"/> and back.</summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);
}
