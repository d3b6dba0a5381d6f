namespace Vornhald.Platform;

// Queries see every object where it is now, between steps too.
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray. The direction may have any length; none at all is a miss.</summary>
    public bool Raycast(
        Vector3 origin, Vector3 direction, out Hit hit, float distance = float.PositiveInfinity, LayerMask? layers = null) =>
        Colliders.Cast(origin, direction, distance, radius: 0, Filter.ForQuery(layers), out hit);

    public bool AnyInSphere(Vector3 center, float radius, LayerMask layers)
    {
        foreach (ref readonly Piece piece in Around(center, radius, layers))
        {
            if (piece.DistanceTo(center, out _) <= radius)
                return true;
        }

        return false;
    }

    /// <summary>Empties the list, and fills it with each body that has a collider reaching into the sphere.</summary>
    public void BodiesInSphere(Vector3 center, float radius, LayerMask layers, List<Body> into)
    {
        into.Clear();
        foreach (ref readonly Piece piece in Around(center, radius, layers))
            Consider(piece);

        // Swept bodies are kept out of the tree.
        foreach (Body body in bodies)
        {
            if (body.Motion == BodyMotion.Swept && body.Shape<SphereCollider>() is { } sphere
                && Filter.ForQuery(layers).Accepts(sphere))
                Consider(sphere.Piece);
        }

        void Consider(in Piece piece)
        {
            if (piece.Collider.Owner is { } body && piece.DistanceTo(center, out _) <= radius && !into.Contains(body))
                into.Add(body);
        }
    }

    private ReadOnlySpan<Piece> Around(Vector3 center, float radius, LayerMask layers) =>
        center.AllFinite ? Colliders.Near(new Bounds(center, center).Grown(radius), Filter.ForQuery(layers)) : [];
}
