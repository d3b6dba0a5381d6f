namespace Vornhald.Platform;

/// <summary>
/// A named place in the world, with components and children. A new object is inert, so a whole tree can be put
/// together with initialisers; it comes alive when it is added to a scene or under a live parent.
/// </summary>
public sealed partial class SceneObject(string name = "")
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool active = true;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public Layer Layer { get; set; }

    /// <summary>A top-level object with this set outlives scene loads.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>The object's own switch. Switching off also cancels the routines and timed calls of all below it.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>In a scene, switched on, and under no parent that is switched off.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children
    {
        get => children;
        init
        {
            foreach (SceneObject child in value)
                Add(child);
        }
    }

    public IReadOnlyList<Component> Components
    {
        get => components;
        init
        {
            foreach (Component component in value)
                Add(component);
        }
    }

    /// <summary>The place among the parent's children. Interface elements draw in this order.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal Runtime? Runtime { get; private set; }

    public SceneObject this[int child] => children[child];

    /// <summary>Makes an object the last child, keeping its local pose.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Moves under another object, or to the top of the scene, keeping the local pose.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (Parent is null)
            Runtime?.Scene.RemoveRoot(this);
        else
            Parent.children.Remove(this);

        Parent = parent;
        if (parent is null)
            Runtime?.Scene.AddRoot(this);
        else
            parent.children.Add(this);

        MarkMoved();
        Enter(parent?.Runtime ?? Runtime);
    }

    /// <summary>The object counts as gone at once, and leaves the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        foreach (SceneObject doomed in Tree())
            doomed.IsDestroyed = true;

        if (Runtime is null)
            FinishDestroying();
        else
            Runtime.Lifecycle.Doom(this);
    }

    /// <summary>Destroys the object after that much game time, even if it is switched off by then.</summary>
    public void Destroy(float afterSeconds) =>
        (Runtime ?? throw new InvalidOperationException($"{Name} is not in a scene."))
        .Scheduler.After(owner: null, afterSeconds, Destroy);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Enter(Runtime? runtime)
    {
        if (runtime != Runtime)
        {
            foreach (SceneObject member in Tree())
                member.Runtime = runtime;
        }

        RefreshActivity();
    }

    internal void Remove(Component component) => components.Remove(component);

    internal void FinishDestroying()
    {
        RefreshActivity();
        foreach (Component component in GetAllBelow<Component>().ToArray())
            component.FinishDestroying();

        if (Parent is null)
            Runtime?.Scene.RemoveRoot(this);
        else
            Parent.children.Remove(this);
    }

    // The whole tree changes before any component hears of it, so that callbacks see a finished picture.
    private void RefreshActivity()
    {
        if (MarkLive())
            RefreshComponents();
    }

    private bool MarkLive()
    {
        bool live = active && !IsDestroyed && (Parent?.IsLive ?? Runtime is not null);
        if (live == IsLive)
            return false;

        IsLive = live;
        foreach (SceneObject child in children)
            child.MarkLive();
        return true;
    }

    private void RefreshComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].Refresh();
        for (int i = 0; i < children.Count; i++)
            children[i].RefreshComponents();
    }
}
