namespace Vornhald.Game;

/// <summary>The map that comes with the game. It becomes an ordinary map folder, which the player may change or delete.</summary>
public static class BuiltInMap
{
    public const string Name = "Normandy";

    /// <summary>Has a worker do the slow part of a <see cref="Seed"/> that is yet to come.</summary>
    public static void Prepare(Runtime runtime)
    {
        if (!Directory.Exists(MapFolder.Root(runtime.Data)))
            Task.Run(() => Load<Texture>(runtime, "Thumbnail").Pixels);
    }

    /// <summary>Does nothing once the root of the map folders exists. A start that is cut short leaves no root.</summary>
    public static void Seed(Runtime runtime)
    {
        // The first thing at each start: a map that a kill left half swapped is made whole before anyone reads it.
        MapSwap.Recover(runtime.Data);
        if (Directory.Exists(MapFolder.Root(runtime.Data)))
            return;

        try
        {
            MapFolder.AddWhole(runtime.Data, Name, folder => folder.Write(
                Load<string>(runtime, "Map"),
                Load<Texture>(runtime, "HeightMap"),
                Load<Texture>(runtime, "ColorMap"),
                Load<Texture>(runtime, "Thumbnail")));
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            runtime.Log.Warning($"[Menu] could not set up the built-in map: {fault.Message}");
        }
    }

    private static T Load<T>(Runtime runtime, string part)
        where T : class =>
        runtime.Resources.Load<T>($"Editor_Maps/{Name}/{part}") ?? throw new FileNotFoundException($"{Name} has no {part}.");
}
