namespace Vornhald.Platform;

/// <summary>The objects that are in the world now, and the air around them.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(Runtime runtime, string name) => (Runtime, Name) = (runtime, name);

    public Runtime Runtime { get; }

    public string Name { get; }

    public Atmosphere Atmosphere { get; } = new();

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>While a scene is being built its objects stay inert, so that they can be wired up in any order.</summary>
    internal bool IsOpen { get; private set; }

    public SceneObject Add(SceneObject node)
    {
        roots.Add(node);
        if (IsOpen)
            node.Enter(Runtime);
        return node;
    }

    /// <summary>Builds a template at a pose in the world, and under a parent if one is given.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = template.Build();
        copy.LocalPosition = parent?.PointToLocal(position) ?? position;
        copy.LocalRotation = parent is null ? rotation : parent.Rotation.Inverted * rotation;
        return parent?.Add(copy) ?? Add(copy);
    }

    /// <summary>Every object, switched on or not. Searching is for set-up, not for every frame.</summary>
    public IEnumerable<SceneObject> Objects() => roots.SelectMany(root => root.Tree()).Where(node => !node.IsDestroyed);

    public SceneObject? Find(string name) => Objects().FirstOrDefault(node => node.Name == name);

    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() => Objects().SelectMany(node => node.Components.OfType<T>());

    internal void Open()
    {
        IsOpen = true;
        foreach (SceneObject root in roots.ToArray())
            root.Enter(Runtime);
    }

    internal void AddRoot(SceneObject node) => roots.Add(node);

    internal void RemoveRoot(SceneObject node) => roots.Remove(node);
}
