using System.Diagnostics.CodeAnalysis;

namespace Vornhald.Platform;

/// <summary>References outlive what they refer to. These ask "is it set, and still there?" in one go.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };
}
