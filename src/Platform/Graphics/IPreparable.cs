namespace Vornhald.Platform;

/// <summary>
/// A component with something that is slow at its first use. When a camera first takes over, a renderer has every one in the scene prepare,
/// switched on or not, so that no later frame stalls on it.
/// </summary>
public interface IPreparable
{
    /// <summary>Returns at once, and leaves the making to workers.</summary>
    void Prepare();
}
