namespace Vornhald.Content;

/// <summary>Where a hand or foot is, how it is turned, and which way its elbow or knee points.</summary>
/// <param name="Slack">At 1 it ignores <paramref name="Turn"/> and hangs from its limb.</param>
internal readonly record struct Limb(Vector3 Place, Quaternion Turn, Vector3 Bend, float Slack = 0)
{
    public static Limb Loose(float x, float y, float z, Vector3 bend) => new(new Vector3(x, y, z), Quaternion.Identity, bend, 1);

    /// <summary>A foot on a spot of ground. Pitched, it rolls up over its toe or back on its heel.</summary>
    public static Limb Planted(Vector3 spot, float yaw, float pitch = 0)
    {
        Quaternion flat = Rotations.Euler(0, yaw, 0), turn = Rotations.Euler(pitch, yaw, 0);
        Vector3 pivot = pitch > 0 ? Skeleton.Toe : Skeleton.Heel;
        return new(spot + Vector3.Up * Skeleton.AnkleHeight + flat * pivot - turn * pivot, turn, flat * Vector3.Forward);
    }

    public static Limb Lerp(Limb from, Limb to, float factor) => new(
        Blend.Lerp(from.Place, to.Place, factor),
        Blend.Lerp(from.Slack < 1 ? from.Turn : to.Turn, to.Slack < 1 ? to.Turn : from.Turn, factor),
        Blend.Lerp(from.Bend, to.Bend, factor),
        Blend.Lerp(from.Slack, to.Slack, factor));

    public Limb Moved(Vector3 by) => this with { Place = Place + by };
}

/// <summary>
/// A whole pose, as an animator thinks of it. All directions and Euler angles are in the soldier's own space. Feet are
/// placed by their ankles; fists are placed from the point between the shoulders, so that they go along with the trunk.
/// </summary>
internal sealed record Posture
{
    public Vector3 Pelvis { get; init; }

    public Vector3 Hips { get; init; }

    public Vector3 Spine { get; init; }

    public Vector3 Chest { get; init; }

    public Vector3 Head { get; init; }

    public Limb LeftHand { get; init; }

    public Limb RightHand { get; init; }

    public Limb LeftFoot { get; init; }

    public Limb RightFoot { get; init; }

    public static Posture Lerp(Posture from, Posture to, float factor) => new()
    {
        Pelvis = Blend.Lerp(from.Pelvis, to.Pelvis, factor),
        Hips = Blend.Lerp(from.Hips, to.Hips, factor),
        Spine = Blend.Lerp(from.Spine, to.Spine, factor),
        Chest = Blend.Lerp(from.Chest, to.Chest, factor),
        Head = Blend.Lerp(from.Head, to.Head, factor),
        LeftHand = Limb.Lerp(from.LeftHand, to.LeftHand, factor),
        RightHand = Limb.Lerp(from.RightHand, to.RightHand, factor),
        LeftFoot = Limb.Lerp(from.LeftFoot, to.LeftFoot, factor),
        RightFoot = Limb.Lerp(from.RightFoot, to.RightFoot, factor),
    };

    /// <summary>A clip of the posture that a function gives for each time in seconds.</summary>
    public static AnimationClip Clip(string name, float length, Func<float, Posture> postureAt) =>
        new(name, length, clip => clip.Bake(Skeleton.Names, seconds => new SolvedPosture(postureAt(seconds)).Offsets), 45);

    /// <summary>The posture at a time between key postures, which rise in time.</summary>
    public static Posture At(float seconds, params ReadOnlySpan<(float Seconds, Posture Posture, Ease Ease)> keys)
    {
        int next = 1;
        while (next < keys.Length - 1 && seconds > keys[next].Seconds)
            next++;
        float fraction = Blend.Fraction(keys[next - 1].Seconds, keys[next].Seconds, seconds);
        return Lerp(keys[next - 1].Posture, keys[next].Posture, Keyframes.Eased(keys[next].Ease, fraction));
    }
}
