namespace Vornhald.Platform;

/// <summary>Leaves a state for another as soon as a bool parameter has the given value.</summary>
public sealed record AnimatorTransition(string Parameter, bool Value, string To, float FadeSeconds = 0.15f);

/// <summary>Something that a layer can play. Without a motion it lasts a second and lets the layers below show.</summary>
public sealed class AnimatorState(string name, Motion? motion = null)
{
    /// <summary>A state named after its clip.</summary>
    public AnimatorState(AnimationClip clip)
        : this(clip.Name, clip)
    {
    }

    public string Name { get; } = name;

    public Motion? Motion { get; } = motion;

    public bool Loops { get; init; }

    /// <summary>The state to go on to at the end. Without one, the last pose is held.</summary>
    public string? Next { get; init; }

    public float NextFadeSeconds { get; init; } = 0.1f;

    /// <summary>A float parameter that multiplies the state's speed; it counts as 1 until it is set.</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>A bool parameter that, if set on entering the state, exchanges "Left" and "Right" objects and flips x.</summary>
    public string? MirrorParameter { get; init; }

    /// <summary>A bool parameter that is on while this is its layer's state, for other layers' transitions to follow.</summary>
    public string? SignalParameter { get; init; }

    public AnimatorTransition[] Transitions { get; init; } = [];
}

/// <summary>States of which one plays at a time, at first the first. It affects only objects that its clips name.</summary>
public sealed class AnimatorLayer(params AnimatorState[] states)
{
    public IReadOnlyList<AnimatorState> States { get; } = states;

    /// <summary>The weight that the layer starts with.</summary>
    public float Weight { get; init; } = 1;

    /// <summary>Adds to the layers below instead of replacing them.</summary>
    public bool Additive { get; init; }

    /// <summary>The names of the only objects that the layer may move.</summary>
    public IReadOnlyCollection<string>? Mask { get; init; }
}

/// <summary>All that an <see cref="Animator"/> can play, lowest layer first. It never changes, so it can be shared.</summary>
public sealed class AnimatorDefinition
{
    private readonly Dictionary<string, (int Layer, AnimatorState State)> statesByName = [];
    private Task? baking;

    /// <summary>A definition with a single layer.</summary>
    public AnimatorDefinition(params AnimatorState[] states)
        : this(new AnimatorLayer(states))
    {
    }

    public AnimatorDefinition(params AnimatorLayer[] layers)
    {
        Layers = layers;
        for (int layer = 0; layer < layers.Length; layer++)
        {
            foreach (AnimatorState state in layers[layer].States)
                statesByName.Add(state.Name, (layer, state));
        }

        Clips = [.. layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct()];
    }

    public IReadOnlyList<AnimatorLayer> Layers { get; }

    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Has a worker make the frames of every clip now, so that they are ready when they are played.</summary>
    internal void Prepare() => baking ??= Task.Run(() =>
    {
        foreach (AnimatorState state in Layers.SelectMany(layer => layer.States))
        {
            foreach (AnimationClip clip in state.Motion?.Clips ?? [])
                clip.Tracks(mirror: state.MirrorParameter is not null);
        }
    });

    internal (int Layer, AnimatorState State)? Find(string state) =>
        statesByName.TryGetValue(state, out (int, AnimatorState) found) ? found : null;
}
