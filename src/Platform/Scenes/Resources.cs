namespace Vornhald.Platform;

/// <summary>Assets found by a name such as "Folder/Thing", each made when it is first asked for.</summary>
public sealed class Resources
{
    private readonly OrderedDictionary<string, Lazy<object>> assets = [];

    public void Add(string name, Func<object> make) => assets.Add(name, new Lazy<object>(make));

    /// <summary>Null when there is no asset of that name and kind.</summary>
    public T? Load<T>(string name)
        where T : class => assets.TryGetValue(name, out Lazy<object>? asset) ? asset.Value as T : null;

    /// <summary>Every asset of that kind in a folder, in the order they were added.</summary>
    public IEnumerable<T> LoadAll<T>(string folder) => assets
        .Where(asset => asset.Key.StartsWith(folder + "/", StringComparison.Ordinal))
        .Select(asset => asset.Value.Value)
        .OfType<T>();
}
