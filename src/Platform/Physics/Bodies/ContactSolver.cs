using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vornhald.Platform;

/// <summary>
/// Resolves the contacts of the rigid bodies that are awake. Jitter is given no shapes, only masses and the contacts found
/// among our own colliders, so scenery costs it nothing.
/// </summary>
internal sealed class ContactSolver : IDisposable
{
    private World? world;
    private int entries;

    /// <summary>
    /// Settles a box on another, in a world of its own. The library is compiled as it is first used, which would otherwise
    /// stall the frame in which the first weapon drops.
    /// </summary>
    public static void Rehearse()
    {
        using var solver = new ContactSolver();
        Piece box = Piece.Box(new BoxCollider(), Vector3.Zero, Quaternion.Identity, Vector3.One);
        Entry entry = solver.Add();
        entry.Place(Vector3.Zero, Quaternion.Identity, mass: 1, inertia: Vector3.One);
        for (int step = 0; step < 2; step++)
        {
            entry.Collide(box, Piece.Box(new BoxCollider(), Vector3.Down * 1.9f, Quaternion.Identity, Vector3.One), out _, out _);
            solver.Solve();
        }
    }

    public Entry Add()
    {
        world ??= new World { Gravity = default, AllowDeactivation = false, SolverIterations = (10, 4) };
        RigidBody body = world.CreateRigidBody();
        body.Damping = (0, 0.005f);
        entries++;
        return new Entry(this, body);
    }

    /// <summary>Takes one step, unless there is nothing to move.</summary>
    public bool Solve()
    {
        if (entries > 0)
            world!.Step(Clock.FixedStep, multiThread: false);
        return entries > 0;
    }

    public void Dispose() => world?.Dispose();

    public sealed class Entry(ContactSolver solver, RigidBody body)
    {
        public (Vector3 Center, Quaternion Rotation, Vector3 Velocity, Vector3 Spin) State =>
            (body.Position, body.Orientation, body.Velocity, body.AngularVelocity);

        /// <summary>Also forgets the contacts that were kept from earlier steps.</summary>
        public void Place(Vector3 center, Quaternion rotation, float mass, Vector3 inertia)
        {
            (body.Position, body.Orientation) = (center, rotation);
            body.SetMassInertia(new JSymmetricMatrix { M11 = inertia.X, M22 = inertia.Y, M33 = inertia.Z }, mass);
            body.ClearContactCache();
        }

        public void Launch(Vector3 velocity, Vector3 spin) => (body.Velocity, body.AngularVelocity) = (velocity, spin);

        /// <summary>Holds one of the body's pieces off another piece, if they overlap.</summary>
        public bool Collide(in Piece own, in Piece other, out Vector3 point, out Vector3 normal)
        {
            JQuaternion unturned = JQuaternion.Identity;
            bool overlap = NarrowPhase.MprEpa(
                other, own, unturned, unturned, other.Center, own.Center,
                out JVector onOther, out JVector onOwn, out JVector apart, out _);
            (point, normal) = (onOther, apart);
            if (!overlap)
                return false;

            // The ground pushes only along its faces, or things would catch on the seams between them.
            if (other.Collider is HeightFieldCollider)
                normal = other.Facing;

            var manifold = default(CollisionManifold);
            manifold.BuildManifold(other, own, unturned, unturned, other.Center, own.Center, onOther, onOwn, normal);
            ulong otherId = (ulong)other.Collider.Id << 32 | (uint)other.Index;
            World world = body.World;
            world.RegisterContact(otherId, own.Collider.Id, world.NullBody, body, normal, ref manifold);
            if (world.GetArbiter(otherId, own.Collider.Id, out Arbiter? arbiter))
                arbiter.Handle.Data.Friction = (own.Collider.Friction + other.Collider.Friction) / 2;
            return true;
        }

        public void Remove()
        {
            body.World.Remove(body);
            solver.entries--;
        }
    }
}
