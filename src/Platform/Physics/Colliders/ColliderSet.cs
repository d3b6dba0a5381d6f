using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>All live colliders, sorted by where they are. Changes wait until somebody asks, so moving is cheap.</summary>
internal sealed class ColliderSet(Action<Collider> sceneryChanged)
{
    // A collider that moves is filed with room to spare, so that most of its moves leave the tree alone.
    private const float Leeway = 0.75f;

    // Keeps a ray's entry into bounds clear of a surface that lies in their side, as flat ground does.
    private const float Margin = 0.02f;

    // A long sweep gathers triangles a stretch at a time, not from all the box that it spans.
    private const float Stretch = 4;

    // Anything beyond this has fallen out of the world or was sent there by a bad packet.
    private static readonly Bounds World = new(new Vector3(-50_000), new Vector3(50_000));

    private readonly List<Collider> stale = [];
    private readonly List<Piece> pieces = [];
    private uint lastId;

    // One for each role: most questions are about scenery alone, whose tree the soldiers then neither crowd nor keep reshaping.
    private BoundsTree<Collider>[] Trees => field ??= [new(), new(), new()];

    public void Invalidate(Collider collider)
    {
        if (!collider.IsStale)
            stale.Add(collider);
        collider.IsStale = true;
    }

    public void Refresh()
    {
        foreach (Collider collider in stale)
            Refile(collider);
        stale.Clear();
    }

    /// <summary>The pieces that may reach into a region. The next query overwrites them.</summary>
    public ReadOnlySpan<Piece> Near(scoped in Bounds region, scoped in Filter filter)
    {
        Refresh();
        pieces.Clear();
        Course course = Course.StandingIn(region);
        foreach (ColliderRole role in filter.Roles)
        {
            foreach (Collider collider in TreeOf(role).Along(course))
            {
                if (collider.Bounds.Overlaps(region) && filter.Accepts(collider))
                    collider.Gather(region, pieces);
            }
        }

        return CollectionsMarshal.AsSpan(pieces);
    }

    public bool Cast(Vector3 origin, Vector3 direction, float distance, float radius, in Filter filter, out Hit hit)
    {
        hit = default;
        var cast = new Cast(new Ray(origin, direction), distance, radius);
        if (!(distance > 0) || !origin.AllFinite || !direction.AllFinite || cast.Ray.Direction.IsTiny)
            return false;

        Refresh();
        foreach (ColliderRole role in filter.Roles)
            Stop(TreeOf(role), ref cast, filter);

        hit = cast.Hit;
        return cast.HasHit;
    }

    private static Body? BodyAbove(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.TryGet<Body>() is { IsLive: true } body)
                return body;
        }

        return null;
    }

    private BoundsTree<Collider> TreeOf(ColliderRole role) => Trees[(int)role];

    private void Stop(BoundsTree<Collider> tree, ref Cast cast, in Filter filter)
    {
        Course course = cast.Course;
        foreach (Collider collider in tree.Along(course))
        {
            if (!course.Crosses(collider.Bounds.Grown(Margin), out float enter, out float exit)
                || enter > cast.Distance || !filter.Accepts(collider))
                continue;

            if (cast.Radius > 0)
                StopSphere(collider, ref cast, enter, exit);
            else
                collider.StopRay(ref cast, enter, MathF.Min(exit, cast.Distance));
        }
    }

    private void StopSphere(Collider collider, ref Cast cast, float enter, float exit)
    {
        for (float from = enter; from <= MathF.Min(exit, cast.Distance); from += MathF.Max(Stretch, from / 1000))
        {
            float to = MathF.Min(from + MathF.Max(Stretch, from / 1000), exit);
            pieces.Clear();
            collider.Gather(Bounds.Around([cast.Ray.At(from), cast.Ray.At(to)]).Grown(cast.Radius + Margin), pieces);
            foreach (ref readonly Piece piece in CollectionsMarshal.AsSpan(pieces))
                piece.Stop(ref cast, from);
        }
    }

    private void Refile(Collider collider)
    {
        collider.IsStale = false;
        if (collider.Leaf is not null)
            Announce(collider);

        Body? owner = collider.IsLive ? BodyAbove(collider.Node) : null;
        if (owner != collider.Owner)
        {
            collider.Owner?.Colliders.Remove(collider);
            owner?.Colliders.Add(collider);
            collider.Owner = owner;
        }

        if (collider.IsLive && collider.Measure() && owner?.Motion != BodyMotion.Swept && World.Encloses(collider.Bounds))
        {
            File(collider);
            Announce(collider);
        }
        else if (collider.Leaf is { } leaf)
        {
            TreeOf(collider.Role).Remove(leaf);
            collider.Leaf = null;
        }
    }

    private void File(Collider collider)
    {
        if (collider.Leaf is null)
            (collider.Leaf, collider.Id) = (TreeOf(collider.Role).Add(collider, collider.Bounds.Grown(Margin)), ++lastId);
        else if (!collider.Leaf.Bounds.Encloses(collider.Bounds))
            TreeOf(collider.Role).Move(collider.Leaf, collider.Bounds.Grown(Leeway));
    }

    private void Announce(Collider collider)
    {
        if (collider.Role == ColliderRole.Solid && collider.Owner?.Motion != BodyMotion.Walker)
            sceneryChanged(collider);
    }
}
