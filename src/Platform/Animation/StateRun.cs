namespace Vornhald.Platform;

/// <summary>One state as it plays: how far it has got and how its clips are mixed.</summary>
internal struct StateRun(AnimatorState state, AnimatorParameters parameters)
{
    // Keys make a parameter jump; the blend follows at this many units a second.
    private const float ControlRate = 7;

    private Vector2 control = state.Motion?.Control(parameters) ?? Vector2.Zero;

    public AnimatorState State { get; } = state;

    public bool Mirrored { get; } = state.MirrorParameter is { } mirror && parameters.IsOn(mirror);

    public readonly AnimationClip[] Clips => State.Motion?.Clips ?? [];

    /// <summary>The place in the state, 0..1.</summary>
    public float Progress { get; private set; }

    /// <summary>How far it has faded in over the states that played before it, 0..1.</summary>
    public float Presence { get; set; } = 1;

    public float FadeSeconds { get; init; }

    public readonly bool HasEnded => Progress >= 1 && !State.Loops;

    public readonly float Length
    {
        get
        {
            AnimationClip[] clips = Clips;
            if (clips.Length <= 1)
                return clips is [AnimationClip only] ? only.Length : 1;

            Span<float> weights = stackalloc float[clips.Length];
            Weigh(weights);
            float length = 0;
            for (int i = 0; i < clips.Length; i++)
                length += clips[i].Length * weights[i];
            return length;
        }
    }

    public readonly void Weigh(Span<float> weights) => State.Motion?.Weigh(control, weights);

    public void Seek(float progress) => Progress = State.Loops ? Blend.Repeat(progress, 1) : Blend.Clamp01(progress);

    /// <summary>Tells whether the pose may have changed.</summary>
    public bool Advance(float seconds, AnimatorParameters parameters)
    {
        (float, float, Vector2) before = (Progress, Presence, control);
        if (Presence < 1)
            Presence = Blend.Towards(Presence, 1, seconds / FadeSeconds);
        if (State.Motion is { } motion)
            control = Blend.Towards(control, motion.Control(parameters), ControlRate * seconds);

        float speed = State.SpeedParameter is { } name ? parameters.Get(name, unset: 1) : 1;
        Seek(Progress + seconds * speed / Length);
        return before != (Progress, Presence, control);
    }
}
