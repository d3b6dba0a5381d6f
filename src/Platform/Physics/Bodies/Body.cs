namespace Vornhald.Platform;

public enum BodyMotion
{
    /// <summary>Tumbles and slides on its convex colliders. Only scenery and heavier bodies stop it.</summary>
    Rigid,

    /// <summary>An upright capsule that keeps to the ground, and halts there when nobody sets its velocity.</summary>
    Walker,

    /// <summary>A sphere around the object's position that no speed takes through a wall. Nothing runs into it.</summary>
    Swept,
}

/// <summary>Moves its object by the laws of motion. Setting the object's pose moves the body there.</summary>
public sealed partial class Body : Component
{
    private const float Dt = Clock.FixedStep;

    // Keeps a thin thing from whirling about its long axis at a touch.
    private const float LeastGirth = 0.15f;

    private Vector3 velocity, spin;

    public BodyMotion Motion { get; init; }

    public float Mass { get; set; } = 1;

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (!value.AllFinite)
                return;
            (velocity, driven) = (value, true);
            if (!value.IsTiny)
                Wake();
        }
    }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => spin;
        set
        {
            if (!value.AllFinite)
                return;
            spin = value;
            if (!value.IsTiny)
                Wake();
        }
    }

    /// <summary>Radians a second.</summary>
    public float MaxSpin { get; set; } = 7;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The share of its speed into a surface that a swept body comes back with.</summary>
    public float Bounciness { get; set; }

    /// <summary>For a rigid body, in the object's own space. The middle of the colliders unless it is set.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass ?? Extent().Center / Node.Scale;
        set
        {
            centerOfMass = value;
            Disturb();
        }
    }

    /// <summary>A kinematic body stays where its object is put, and takes no impulses.</summary>
    public bool Kinematic
    {
        get;
        set
        {
            if (field != value)
                Disturb();
            field = value;
        }
    }

    /// <summary>An object whose whole tree a swept body passes through, such as the one that fired it.</summary>
    public SceneObject? Ignored { get; set; }

    internal List<Collider> Colliders { get; } = [];

    public void AddImpulse(Vector3 impulse)
    {
        if (Kinematic || !impulse.AllFinite)
            return;
        velocity += impulse / Mass;
        Wake();
    }

    /// <summary>An impulse of torque about the world's axes.</summary>
    public void AddSpinImpulse(Vector3 impulse)
    {
        if (Kinematic || Motion == BodyMotion.Walker)
            return;
        Vector3 inertia = InertiaOf(Extent());
        AngularVelocity = (spin + Node.DirectionToWorld(Node.DirectionToLocal(impulse) / inertia)).Capped(MaxSpin);
    }

    /// <summary>An impulse that fades to nothing at the radius. The modifier lowers its source by that many metres.</summary>
    public void AddBlast(float force, Vector3 center, float radius, float upwardModifier)
    {
        Vector3 away = Node.PointToWorld(CenterOfMass) - center;
        Vector3 direction = (away + Vector3.Up * upwardModifier).Normalized;
        AddImpulse(direction * (force * Blend.Fraction(radius, 0, away.Length())));
    }

    /// <summary>The first collider of that kind that is more than a hit volume.</summary>
    internal T? Shape<T>()
        where T : Collider
    {
        foreach (Collider collider in Colliders)
        {
            if (collider is T { Role: not ColliderRole.QueryOnly } shape)
                return shape;
        }

        return null;
    }

    protected override void OnEnabled()
    {
        Physics.Add(this);
        ReassignColliders(Node);
        StartAtNode();
        touching.Clear();
        grounded = false;
        Wake();
    }

    protected override void OnDisabled()
    {
        Physics.Remove(this);
        ReassignColliders(Node);
        LeaveSolver();
    }

    private static void ReassignColliders(SceneObject node)
    {
        for (int i = 0; i < node.Components.Count; i++)
            (node.Components[i] as Collider)?.Invalidate();
        for (int i = 0; i < node.Children.Count; i++)
            ReassignColliders(node[i]);
    }

    /// <summary>The box around the colliders, in metres along the object's axes.</summary>
    private Bounds Extent()
    {
        if (!IsLive)
            return default;

        Physics.Colliders.Refresh();
        Bounds? extent = null;
        foreach (Collider collider in Colliders)
        {
            if (collider is not ConvexCollider { Role: not ColliderRole.QueryOnly, Piece: var piece })
                continue;
            Vector3 center = Node.DirectionToLocal(piece.Center - Node.Position);
            var half = new Vector3(Reach(piece, Node.Right), Reach(piece, Node.Up), Reach(piece, Node.Forward));
            var box = new Bounds(center - half, center + half);
            extent = extent?.Union(box) ?? box;
        }

        return extent ?? default;

        static float Reach(in Piece piece, Vector3 axis) => Vector3.Dot(piece.Farthest(axis), axis);
    }

    private Vector3 InertiaOf(Bounds extent)
    {
        Vector3 size = Vector3.Max(extent.Size, new Vector3(LeastGirth)), squares = size * size;
        return (new Vector3(Vector3.Sum(squares)) - squares) * (Mass / 12);
    }
}
