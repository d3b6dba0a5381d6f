namespace Vornhald.Platform;

public sealed partial class Body : IPreparable
{
    // A centre that has been caught on its way through a surface is put back this far in front of it.
    private const float Standoff = 0.02f;

    private static readonly Lazy<Task> SolverRehearsal = new(() => Task.Run(ContactSolver.Rehearse));

    private Vector3? centerOfMass;
    private ContactSolver.Entry? entry;
    private bool solverIsStale;

    // From the object to its centre of mass, and the inertia about that, both along the object's axes.
    private Vector3 arm, inertia;

    internal List<Wheel> Wheels { get; } = [];

    internal Filter Obstacles => new(Physics.MetBy(Node.Layer)) { Outweighs = Mass };

    private Vector3 WorldCenter => position + rotation * arm;

    void IPreparable.Prepare() => _ = SolverRehearsal.Value;

    internal Vector3 VelocityAt(Vector3 point) => velocity + Vector3.Cross(spin, point - WorldCenter);

    /// <summary>The impulse that changes a point's speed in a direction by one metre a second.</summary>
    internal float MassAt(Vector3 point, Vector3 direction)
    {
        Vector3 lever = Vector3.Cross(point - WorldCenter, direction);
        return 1 / (1 / Mass + Vector3.Dot(lever, SpinFrom(lever)));
    }

    internal void PushAt(Vector3 point, Vector3 impulse)
    {
        velocity += impulse / Mass;
        spin += SpinFrom(Vector3.Cross(point - WorldCenter, impulse));
    }

    internal void FinishSolvedStep()
    {
        if (entry is null)
            return;

        Vector3 from = WorldCenter;
        (Vector3 center, rotation, velocity, spin) = entry.State;

        // Contacts are found only where a step ends, which may be beyond a thin wall or the ground.
        if (Physics.Colliders.Cast(from, center - from, Vector3.Distance(from, center), radius: 0, Obstacles, out Hit hit))
        {
            center = hit.Point + hit.Normal * Standoff;
            velocity -= hit.Normal * MathF.Min(Vector3.Dot(velocity, hit.Normal), 0);
            solverIsStale = true;
        }

        position = center - rotation * arm;
        Show(position, rotation);
        Settle(supported: touching.Count > 0 || Wheels.Count > 0);
    }

    private Vector3 SpinFrom(Vector3 torque) => rotation * (rotation.Inverted * torque / inertia);

    private void EnterSolver()
    {
        if (entry is null || solverIsStale)
        {
            Bounds extent = Extent();
            (arm, inertia) = (centerOfMass * Node.Scale ?? extent.Center, InertiaOf(extent));
            entry ??= Physics.Solver.Add();
            entry.Place(WorldCenter, rotation, Mass, inertia);
            solverIsStale = false;
        }

        Wheel.Carry(Wheels, this);
        entry.Launch(velocity, spin);
        foreach (Collider collider in Colliders)
        {
            if (collider is ConvexCollider { Role: not ColliderRole.QueryOnly, Leaf: not null } own)
                FindContacts(own, entry);
        }
    }

    private void FindContacts(ConvexCollider own, ContactSolver.Entry solved)
    {
        foreach (ref readonly Piece other in Physics.Colliders.Near(own.Bounds, Obstacles))
        {
            if (solved.Collide(own.Piece, other, out Vector3 point, out Vector3 normal))
                Touch(other.Collider, point, normal);
        }
    }

    private void LeaveSolver()
    {
        entry?.Remove();
        entry = null;
    }
}
