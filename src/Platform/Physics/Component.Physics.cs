namespace Vornhald.Platform;

/// <summary>A body's touch on a collider. The normal points from that collider to the body.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject Node => Collider.Node;
}

public abstract partial class Component
{
    protected PhysicsWorld Physics => Runtime.Physics;

    internal void ReportContact(in Contact contact) => OnContact(contact);

    /// <summary>After a physics step in which this object's <see cref="Body"/> began to touch a collider.</summary>
    protected virtual void OnContact(in Contact contact) { }
}
