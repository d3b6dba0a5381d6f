namespace Vornhald.Platform;

/// <summary>
/// Plays a definition's states on its object and those below it, on game time. While it is not live its time stands
/// still, but it takes orders all the same.
/// </summary>
public sealed class Animator : Component, IPreparable
{
    // Nobody sees a server's poses; it only needs the hands to be about where they belong.
    private const float ServerPoseInterval = 0.5f;

    private readonly AnimatorDefinition definition;
    private readonly AnimatorParameters parameters = new();
    private readonly LayerPlayer[] layers;
    private readonly PoseMixer mixer;
    private bool outdated = true;
    private float untilPose;

    public Animator(AnimatorDefinition definition)
    {
        this.definition = definition;
        layers = [.. definition.Layers.Select(layer => new LayerPlayer(layer, parameters))];
        mixer = new PoseMixer(this);
    }

    /// <summary>How fast its time runs.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Every clip, in the order of the layers and their states.</summary>
    public IReadOnlyList<AnimationClip> Clips => definition.Clips;

    public SceneObject Bone(HumanBone bone) =>
        Node.Find(bone.ToString()) ?? throw new InvalidOperationException($"{Node} has no {bone} bone.");

    /// <summary>Naming a state that it does not have, anywhere but here, logs an error.</summary>
    public bool HasState(string state) => definition.Find(state) is not null;

    /// <summary>Whether the state's layer is playing it, or fading to it.</summary>
    public bool IsIn(string state) => Find(state) is var (layer, wanted) && layer.Current.State == wanted;

    public bool InTransition(int layer = 0) => layers[layer].InTransition;

    /// <summary>Jumps to a state on whichever layer has it, even if that state is playing already.</summary>
    public void Play(string state, float fromSeconds = 0)
    {
        if (Enter(state, fadeSeconds: 0) is { } layer)
            layer.Current.Seek(fromSeconds / layer.Current.Length);
    }

    public void CrossFade(string state, float seconds) => Enter(state, seconds);

    /// <summary>Fades over a fraction of the length of the state that is being left.</summary>
    public void CrossFadeNormalized(string state, float fraction)
    {
        if (Find(state) is var (layer, _))
            Enter(state, fraction * layer.Current.Length);
    }

    /// <summary>Jumps to a fraction of a state's length and shows that pose at once.</summary>
    public void PoseAt(string state, float fraction)
    {
        Enter(state, fadeSeconds: 0)?.Current.Seek(fraction);
        Evaluate();
    }

    /// <summary>The layer takes a few frames to get there, so that the pose does not pop.</summary>
    public void SetLayerWeight(int layer, float weight) => layers[layer].TargetWeight = Blend.Clamp01(weight);

    public float GetFloat(string parameter) => parameters.Get(parameter);

    /// <summary>A value that is not finite counts as 0: it would stay in the state's time for good.</summary>
    public void SetFloat(string parameter, float value) => parameters.Set(parameter, float.IsFinite(value) ? value : 0);

    public void SetBool(string parameter, bool value) => parameters.Set(parameter, value ? 1 : 0);

    /// <summary>Poses the objects now, live or not, without letting time pass.</summary>
    public void Evaluate()
    {
        if (outdated)
        {
            outdated = false;
            mixer.Clear();
            foreach (LayerPlayer layer in layers)
                layer.MixInto(mixer);
        }

        // Even an unchanged pose is applied: that takes back what late callbacks did to it, and touches nothing else.
        mixer.Apply();
    }

    public void Prepare() => definition.Prepare();

    internal void Animate()
    {
        foreach (LayerPlayer layer in layers)
        {
            outdated |= layer.Advance(Time.Delta * Speed);
            if (layer.Exit is var (state, fadeSeconds))
                Enter(state, fadeSeconds);
        }

        untilPose -= Time.Delta;
        if (untilPose > 0)
            return;
        untilPose = Device.IsDedicatedServer ? ServerPoseInterval : 0;
        Evaluate();
    }

    internal void Complain(string fault) => Node.Runtime?.Log.Error($"[Animator] {Node} {fault}.");

    protected override void OnEnabled() => Runtime.Animators.Add(this);

    protected override void OnDisabled() => Runtime.Animators.Remove(this);

    private LayerPlayer? Enter(string state, float fadeSeconds)
    {
        if (Find(state) is not var (layer, wanted))
            return null;
        layer.Enter(wanted, fadeSeconds);
        outdated = true;
        return layer;
    }

    private (LayerPlayer Layer, AnimatorState State)? Find(string state)
    {
        if (definition.Find(state) is var (layer, found))
            return (layers[layer], found);
        Complain($"has no state \"{state}\"");
        return null;
    }
}
