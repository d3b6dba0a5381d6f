namespace Vornhald.Platform;

/// <summary>Which colliders a query or a moving body takes notice of.</summary>
internal readonly record struct Filter(LayerMask Layers, bool MeetsHitVolumes = false, bool MeetsWalkers = false)
{
    /// <summary>Colliders of bodies that weigh this much or less are passed over, the moving body's own among them.</summary>
    public float Outweighs { get; init; }

    /// <summary>The root of an object whose colliders are passed over.</summary>
    public SceneObject? Ignored { get; init; }

    /// <summary>The only roles in which it may accept a collider.</summary>
    public ReadOnlySpan<ColliderRole> Roles => (MeetsHitVolumes, MeetsWalkers) switch
    {
        (false, false) => [ColliderRole.Solid],
        (true, false) => [ColliderRole.Solid, ColliderRole.QueryOnly],
        (false, true) => [ColliderRole.Solid, ColliderRole.ContactOnly],
        (true, true) => [ColliderRole.Solid, ColliderRole.QueryOnly, ColliderRole.ContactOnly],
    };

    public static Filter ForQuery(LayerMask? layers) => new(layers ?? LayerMask.All, MeetsHitVolumes: true);

    public bool Accepts(Collider collider)
    {
        SceneObject node = collider.Node;
        if (!Layers.Contains(node.Layer) || node.IsDestroyed || Ignored is not null && node.Root == Ignored)
            return false;

        return collider.Role switch
        {
            ColliderRole.QueryOnly => MeetsHitVolumes,
            ColliderRole.ContactOnly => MeetsWalkers,
            _ when collider.Owner is { Motion: BodyMotion.Walker } => MeetsWalkers || MeetsHitVolumes,
            _ => collider.Owner is not { } body || body.Mass > Outweighs,
        };
    }
}
