namespace Vornhald.Game;

/// <summary>What a map object looks like, on an object of its own beside its solids. A tree's is its crown.</summary>
public sealed class MapModel : Component
{
    public required MeshRenderer model;
}
