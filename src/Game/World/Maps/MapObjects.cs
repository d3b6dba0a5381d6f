namespace Vornhald.Game;

/// <summary>The objects placed on a map, in a match or in the editor. Without a parent they stand loose in the scene.</summary>
public sealed class MapObjects(Runtime runtime, SceneObject? parent = null)
{
    /// <summary>In the order of their placing.</summary>
    public readonly List<SceneObject> logicSpawnedObjects = [];

    /// <summary>The highest number seen or given so far.</summary>
    public int spawnedId;

    /// <summary>Places an object under the number in its name, or else a new one. Null when there is no such template.</summary>
    public SceneObject? SpawnObject(string name, Vector3 pos, Vector3 rot, Vector3 scale, bool duplicate = false)
    {
        if (!MapObjectName.TryParse(name, out MapObjectName parsed)
            || runtime.Resources.Load<Template>(parsed.Resource) is not { } template)
        {
            return null;
        }

        int number = !duplicate && parsed.Number is { } given ? given : spawnedId + 1;
        spawnedId = Math.Max(spawnedId, number);

        SceneObject placed = template.Build();
        (placed.Name, placed.Position, placed.Euler, placed.LocalScale) =
            ((parsed with { Number = number }).ToString(), pos, rot, scale);
        logicSpawnedObjects.Add(parent?.Add(placed) ?? runtime.Scene.Add(placed));
        return placed;
    }
}
