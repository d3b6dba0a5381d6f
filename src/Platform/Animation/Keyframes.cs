namespace Vornhald.Platform;

/// <summary>How a value travels to a key from the key before.</summary>
public enum Ease
{
    Smooth,
    Linear,

    /// <summary>Starts slowly and arrives at speed.</summary>
    In,

    /// <summary>Starts at speed and settles.</summary>
    Out,
}

/// <summary>A value at a time, written <c>(seconds, x, y, z)</c> or <c>(seconds, vector)</c>; an ease may follow.</summary>
public readonly record struct Keyframe(float Seconds, Vector3 Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Keyframe((float Seconds, Vector3 Value) key) => new(key.Seconds, key.Value);

    public static implicit operator Keyframe((float Seconds, Vector3 Value, Ease Ease) key) =>
        new(key.Seconds, key.Value, key.Ease);

    public static implicit operator Keyframe((float Seconds, float X, float Y, float Z) key) =>
        new(key.Seconds, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator Keyframe((float Seconds, float X, float Y, float Z, Ease Ease) key) =>
        new(key.Seconds, new Vector3(key.X, key.Y, key.Z), key.Ease);
}

/// <summary>A vector that changes over time: keys in rising order, level before the first and after the last.</summary>
public sealed class Keyframes(params Keyframe[] keys)
{
    public Vector3 At(float seconds)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            (Keyframe from, Keyframe to) = (keys[i - 1], keys[i]);
            if (seconds < to.Seconds)
                return Blend.Lerp(from.Value, to.Value, Eased(to.Ease, Blend.Fraction(from.Seconds, to.Seconds, seconds)));
        }

        return keys[^1].Value;
    }

    public static float Eased(Ease ease, float fraction) => ease switch
    {
        Ease.Smooth => Blend.Smooth(0, 1, fraction),
        Ease.In => fraction * fraction,
        Ease.Out => fraction * (2 - fraction),
        _ => fraction,
    };
}
