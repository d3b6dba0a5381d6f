namespace Vornhald.Platform;

/// <summary>A named recipe for an object. Each use builds a fresh tree.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A new copy, named after the template and not yet in any scene.</summary>
    public SceneObject Build()
    {
        SceneObject copy = build();
        copy.Name = Name;
        return copy;
    }
}
