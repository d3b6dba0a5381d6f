namespace Vornhald.Platform;

/// <summary>A scene on its way in. It stops at 0.9 until it is allowed to take over.</summary>
public sealed class SceneLoad
{
    internal const float Ready = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public bool AllowActivation { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress == 1;
}

/// <summary>Knows the game's scenes and swaps them, always between two frames.</summary>
public sealed class SceneLoader
{
    private readonly Runtime runtime;
    private readonly OrderedDictionary<string, Action<Scene>> builders = [];
    private SceneLoad? pending;
    private Scene? prepared;

    internal SceneLoader(Runtime runtime)
    {
        this.runtime = runtime;
        Current = new Scene(runtime, "");
        Current.Open();
    }

    /// <summary>The new scene's components have woken, and none has started yet.</summary>
    public event Action<Scene>? Loaded;

    public Scene Current { get; private set; }

    /// <summary>The order of registration gives each scene its build index.</summary>
    public void Register(string name, Action<Scene> build) => builders.Add(name, build);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public void Load(string name) => Begin(name).AllowActivation = true;

    /// <summary>Builds a scene behind the current one, which plays on until the load is allowed to activate.</summary>
    public SceneLoad LoadInBackground(int buildIndex) => Begin(builders.GetAt(buildIndex).Key);

    internal void Advance()
    {
        if (pending is not { } load)
            return;

        if (prepared is null)
        {
            prepared = new Scene(runtime, load.Name);
            runtime.Log.Guard(prepared, builders[load.Name]);
            load.Progress = SceneLoad.Ready;
        }

        if (!load.AllowActivation)
            return;

        Scene next = prepared;
        (pending, prepared) = (null, null);
        Replace(next);
        load.Progress = 1;
        if (Loaded is { } listeners)
            runtime.Log.Guard(next, listeners);
    }

    internal void Close() => DestroyRoots(_ => true);

    private SceneLoad Begin(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named {name}.", nameof(name));
        prepared = null;
        return pending = new SceneLoad(name);
    }

    private void Replace(Scene next)
    {
        DestroyRoots(root => !root.SurvivesSceneLoad);
        foreach (SceneObject survivor in Current.Roots)
            next.AddRoot(survivor);

        runtime.Input.WantsPointerCaptured = false;
        Current = next;
        next.Open();
    }

    private void DestroyRoots(Func<SceneObject, bool> which)
    {
        foreach (SceneObject root in Current.Roots.Where(which))
            root.Destroy();
        runtime.Lifecycle.FinishDestroying();
    }
}
