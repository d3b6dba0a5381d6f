namespace Vornhald.Platform;

/// <summary>
/// Behaviour or data on a <see cref="SceneObject"/>. Its life: woken once, enabled and disabled any number of times,
/// started once before its first frame or step, and destroyed.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;
    private bool awake;
    private bool finished;

    public SceneObject Node { get; internal set; } = null!;

    public Runtime Runtime => Node.Runtime ?? throw new InvalidOperationException($"{Node} is not in a scene.");

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, and on a live object.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed => IsRemoved || Node.IsDestroyed;

    internal bool IsRemoved { get; private set; }

    internal bool Started { get; private set; }

    /// <summary>The phases that the component may have a callback for.</summary>
    internal Phase Wanted { get; private set; } = Phase.FixedStep | Phase.Frame | Phase.LateFrame;

    /// <summary>The phases whose lists hold the component.</summary>
    internal Phase Listed { get; set; }

    /// <summary>Takes the component off its object at once.</summary>
    public void Remove()
    {
        IsRemoved = true;
        Refresh();
        FinishDestroying();
        Node.Remove(this);
    }

    /// <summary>Once, when the object first becomes live.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, after everything that was created with it has woken.</summary>
    protected virtual void OnStart() { }

    // A callback that is not overridden takes itself off the list at its first call, so overrides never call these.
    protected virtual void OnFixedStep() => Wanted &= ~Phase.FixedStep;

    protected virtual void OnFrame() => Wanted &= ~Phase.Frame;

    /// <summary>Each frame, after the routines and the animation.</summary>
    protected virtual void OnLateFrame() => Wanted &= ~Phase.LateFrame;

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal void Refresh()
    {
        if (!Node.IsLive || IsRemoved)
        {
            StopRoutines();
        }
        else if (!awake)
        {
            awake = true;
            Log.Guard(this, static component => component.OnWake());
        }

        bool live = enabled && Node.IsLive && !IsRemoved;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
        {
            Runtime.Lifecycle.Enlist(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Start()
    {
        Started = true;
        OnStart();
    }

    internal void Call(Phase phase)
    {
        if (phase == Phase.Frame)
            OnFrame();
        else if (phase == Phase.FixedStep)
            OnFixedStep();
        else
            OnLateFrame();
    }

    internal void FinishDestroying()
    {
        if (!awake || finished)
            return;
        finished = true;
        Log.Guard(this, static component => component.OnDestroyed());
    }
}
