namespace Vornhald.Platform;

/// <summary>Moves the bodies of one runtime and answers questions about its colliders.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Log log;
    private readonly List<Body> bodies = [];
    private readonly List<(Body Body, Contact Contact)> contacts = [];

    // For each layer, a bit for every layer that it passes through.
    private readonly uint[] passes = new uint[32];

    internal PhysicsWorld(Log log)
    {
        this.log = log;
        Colliders = new ColliderSet(DisturbAround);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal ColliderSet Colliders { get; }

    internal ContactSolver Solver { get; } = new();

    /// <summary>Whether bodies on either layer meet colliders on the other. At first all do.</summary>
    public void SetCollides(Layer one, Layer other, bool collides)
    {
        Set(ref passes[one.Index], 1u << other.Index);
        Set(ref passes[other.Index], 1u << one.Index);

        void Set(ref uint bits, uint bit) => bits = collides ? bits & ~bit : bits | bit;
    }

    internal LayerMask MetBy(Layer layer) => new(~passes[layer.Index]);

    internal void Add(Body body) => bodies.Add(body);

    internal void Remove(Body body) => bodies.Remove(body);

    internal void Report(Body body, in Contact contact) => contacts.Add((body, contact));

    /// <summary>Puts interpolated objects back where their bodies really are, for the components' fixed step to see.</summary>
    internal void BeginStep()
    {
        foreach (Body body in bodies)
            body.BeginStep();
    }

    internal void Step()
    {
        foreach (Body body in bodies)
            log.Guard(body, static each => each.Step());

        if (Solver.Solve())
        {
            foreach (Body body in bodies)
                body.FinishSolvedStep();
        }

        Colliders.Refresh();
        foreach ((Body body, Contact contact) in contacts)
            Deliver(body, contact);
        contacts.Clear();
    }

    internal void Interpolate(float fraction)
    {
        foreach (Body body in bodies)
            body.ShowBetweenSteps(fraction);
    }

    internal void Close() => Solver.Dispose();

    private void Deliver(Body body, in Contact contact)
    {
        IReadOnlyList<Component> listeners = body.Node.Components;
        for (int i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].IsLive && !listeners[i].IsDestroyed)
                log.Guard((Listener: listeners[i], Contact: contact), static call => call.Listener.ReportContact(call.Contact));
        }
    }

    // Whatever rests on a collider would hover when that moves or goes.
    private void DisturbAround(Collider collider)
    {
        foreach (Body body in bodies)
        {
            if (body.Motion != BodyMotion.Walker && body.MayRestOn(collider))
                body.Disturb();
        }
    }
}
