using System.Runtime.InteropServices;

namespace Vornhald.Platform;

/// <summary>One particle. An attached one counts its position and velocity from its object.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Lifetime, float Size, float Angle, float Spin, float Shade)
{
    public float Age { get; set; }

    public int Tile { get; init; }
}

public sealed partial class Particles
{
    private readonly List<Particle> alive = [];
    private bool emitting;
    private bool burstDue;
    private bool listed;
    private float owed;

    /// <summary>From <see cref="Play"/> until it is stopped or has nothing more to throw out.</summary>
    public bool IsPlaying => emitting;

    public ReadOnlySpan<Particle> Alive => CollectionsMarshal.AsSpan(alive);

    // A system that only bursts is over with its burst; one without a burst waits for a rate.
    private bool HasMoreToEmit => burstDue || Rate > 0 || Burst == 0;

    /// <summary>Starts this system and those below it from the beginning. What is in the air stays there.</summary>
    public void Play() => ForAllBelow(Node, static system => system.Begin());

    /// <summary>This system and those below it throw out no more. What is in the air lives out its life.</summary>
    public void Stop() => ForAllBelow(Node, static system => system.emitting = false);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Begin();
    }

    protected override void OnDisabled()
    {
        emitting = false;
        alive.Clear();
    }

    /// <summary>False once there is nothing left to do, which takes the system off the list.</summary>
    internal bool Advance(float seconds, RandomSource random)
    {
        Move(seconds);
        if (emitting)
            Emit(seconds, random);
        return listed = emitting || alive.Count > 0;
    }

    private static void ForAllBelow(SceneObject node, Action<Particles> act)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Particles system)
                act(system);
        }

        for (int i = 0; i < node.Children.Count; i++)
            ForAllBelow(node[i], act);
    }

    private void Begin()
    {
        if (!IsLive)
            return;

        (emitting, burstDue, owed) = (true, Burst > 0, 0);
        if (listed || Device.IsDedicatedServer)
            return;
        listed = true;
        Graphics.Particles.Add(this);
    }

    private void Move(float seconds)
    {
        Vector3 fall = Vector3.Down * (Gravity * seconds);
        if (Attached)
            fall = Node.DirectionToLocal(fall);

        float kept = MathF.Exp(-Drag * seconds);
        int survivors = 0;
        Span<Particle> all = CollectionsMarshal.AsSpan(alive);
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            particle.Velocity = particle.Velocity * kept + fall;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            all[survivors++] = particle;
        }

        CollectionsMarshal.SetCount(alive, survivors);
    }

    private void Emit(float seconds, RandomSource random)
    {
        owed += Rate * seconds + (burstDue ? Burst : 0);
        burstDue = false;
        for (; owed >= 1 && alive.Count < Capacity; owed--)
            alive.Add(Make(random));
        owed %= 1;
        emitting = HasMoreToEmit;
    }

    private Particle Make(RandomSource random)
    {
        Vector3 position = random.InCube() * Box / 2 + InCone(180) * (Radius * MathF.Cbrt(random.Range(0f, 1f)));
        Vector3 velocity = InCone(Spread) * Draw(Speed);
        if (!Attached)
            (position, velocity) = (Node.Position + Node.DirectionToWorld(position), Node.DirectionToWorld(velocity));

        return new Particle(position, velocity, Draw(Lifetime), Draw(Size), Draw((0, 360)), Draw(Spin), Draw(Shade))
        {
            Tile = random.Range(0, Tiles * Tiles),
        };

        float Draw(Between range) => random.Range(range.Least, range.Most);

        Vector3 InCone(float degrees)
        {
            float along = random.Range(MathF.Cos(float.DegreesToRadians(degrees)), 1);
            (float sin, float cos) = MathF.SinCos(random.Range(0, MathF.Tau));
            return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - along * along)), along);
        }
    }
}
