namespace Vornhald.Platform;

/// <summary>The whole process's managed memory, and so a program's business rather than a runtime's.</summary>
public static class Heap
{
    /// <summary>
    /// For <see cref="SceneLoader.Loaded"/>. Left to itself the collector lets several dead matches pile up, and between two
    /// scenes nobody feels its pause.
    /// </summary>
    public static void ClearOutFor(Scene _) => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
