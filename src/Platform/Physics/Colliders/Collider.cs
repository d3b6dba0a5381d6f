namespace Vornhald.Platform;

public enum ColliderRole
{
    Solid,

    /// <summary>A hit volume: rays, overlaps and swept bodies meet it, but it pushes nothing.</summary>
    QueryOnly,

    /// <summary>Keeps walkers apart, while rays, overlaps and other bodies pass through.</summary>
    ContactOnly,
}

/// <summary>
/// A shape that follows its object's pose, scale and layer. It belongs to the nearest <see cref="Body"/> at or above its
/// object; without one it is scenery, which may still be moved.
/// </summary>
public abstract class Collider : Component
{
    private Action? onMoved;

    private protected Collider()
    {
    }

    public ColliderRole Role { get; init; }

    /// <summary>Two surfaces that touch rub with the mean of their values.</summary>
    public float Friction { get; set; } = 0.6f;

    internal Body? Owner { get; set; }

    /// <summary>In world space, as of the last <see cref="Measure"/>.</summary>
    internal Bounds Bounds { get; private protected set; }

    internal BoundsTree<Collider>.Leaf? Leaf { get; set; }

    internal bool IsStale { get; set; }

    internal uint Id { get; set; }

    /// <summary>Catches up with the object's pose. False when there is no shape to be met.</summary>
    internal abstract bool Measure();

    /// <summary>Adds the pieces that may reach into a region of the world.</summary>
    internal abstract void Gather(in Bounds region, List<Piece> into);

    /// <summary>Cuts a ray short. It is inside the bounds from <paramref name="enter"/> to <paramref name="exit"/>.</summary>
    internal abstract void StopRay(ref Cast cast, float enter, float exit);

    internal void Invalidate()
    {
        if (IsLive)
            Physics.Colliders.Invalidate(this);
    }

    protected override void OnEnabled()
    {
        Node.Moved += onMoved ??= Invalidate;
        Invalidate();
    }

    protected override void OnDisabled()
    {
        Node.Moved -= onMoved;
        Physics.Colliders.Invalidate(this);
    }

    private protected void Reshape<T>(ref T measure, T value)
        where T : IEquatable<T>
    {
        if (measure.Equals(value))
            return;
        measure = value;
        Invalidate();
    }
}
