namespace Vornhald.Platform;

public sealed partial class SceneObject
{
    /// <summary>The component of that kind, which the object must have.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? TryGet<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T wanted && !component.IsRemoved)
                return wanted;
        }

        return null;
    }

    /// <summary>The nearest component of that kind on this object or one of its parents.</summary>
    public T? TryGetAbove<T>()
        where T : class => TryGet<T>() ?? Parent?.TryGetAbove<T>();

    /// <summary>Every component of that kind on this object and below it, switched on or not.</summary>
    public IEnumerable<T> GetAllBelow<T>() => Tree().SelectMany(member => member.components.OfType<T>());

    /// <summary>The first object of that name in <see cref="Tree"/>.</summary>
    public SceneObject? Find(string objectName) => Tree().FirstOrDefault(member => member.Name == objectName);

    /// <summary>This object and all below it, parents before their children.</summary>
    public IEnumerable<SceneObject> Tree()
    {
        var ahead = new Stack<SceneObject>();
        ahead.Push(this);
        while (ahead.TryPop(out SceneObject? member))
        {
            yield return member;
            for (int i = member.children.Count - 1; i >= 0; i--)
                ahead.Push(member.children[i]);
        }
    }
}
