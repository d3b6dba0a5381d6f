namespace Vornhald.Platform;

/// <summary>What a state plays: one clip, or a blend of clips that keep in step with each other.</summary>
public abstract class Motion
{
    internal AnimationClip[] Clips { get; private protected init; } = [];

    /// <summary>The values of the parameters that steer the blend.</summary>
    internal virtual Vector2 Control(AnimatorParameters parameters) => Vector2.Zero;

    /// <summary>Shares out a weight of 1 among the clips, whose weights start at 0.</summary>
    internal abstract void Weigh(Vector2 control, Span<float> weights);
}

/// <summary>Clips spread evenly over the values 0 to 1 of a parameter.</summary>
public sealed class LinearBlend : Motion
{
    private readonly string parameter;

    public LinearBlend(string parameter, params AnimationClip[] clips) => (this.parameter, Clips) = (parameter, clips);

    internal override Vector2 Control(AnimatorParameters parameters) => new(parameters.Get(parameter), 0);

    internal override void Weigh(Vector2 control, Span<float> weights)
    {
        float place = Blend.Clamp01(control.X) * (Clips.Length - 1);
        int below = (int)place;
        weights[below] = 1 - (place - below);
        weights[Math.Min(below + 1, Clips.Length - 1)] += place - below;
    }
}

/// <summary>
/// A clip for standing still and a ring of clips for moving, spread evenly clockwise from straight ahead. Two parameters
/// give the way to go, to the right and forward; at a length of 1 only the ring shows.
/// </summary>
public sealed class DirectionBlend : Motion
{
    private const float SteppingPace = 0.25f;

    private readonly string right;
    private readonly string forward;

    /// <param name="onTheSpot">Takes over from the still clip once there is some pace: half a stance makes a limp.</param>
    public DirectionBlend(
        string right, string forward, AnimationClip still, AnimationClip[] ring, AnimationClip? onTheSpot = null) =>
        (this.right, this.forward, Clips) = (right, forward, [still, onTheSpot ?? still, .. ring]);

    internal override Vector2 Control(AnimatorParameters parameters) => new(parameters.Get(right), parameters.Get(forward));

    internal override void Weigh(Vector2 control, Span<float> weights)
    {
        Span<float> ring = weights[2..];
        float pace = Blend.Clamp01(control.Length());
        float place = Blend.Repeat(MathF.Atan2(control.X, control.Y) / MathF.Tau, 1) * ring.Length;
        int before = (int)place;
        weights[1] = (1 - pace) * Blend.Clamp01(pace / SteppingPace);
        weights[0] = 1 - pace - weights[1];
        ring[before % ring.Length] = pace * (1 - (place - before));
        ring[(before + 1) % ring.Length] += pace * (place - before);
    }
}
