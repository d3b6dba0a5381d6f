namespace Vornhald.Platform;

/// <summary>
/// A sprung wheel of the rigid <see cref="Body"/> above it. It hangs down from its object, finds the ground with a ray and
/// rolls along the object's forward axis.
/// </summary>
public sealed class Wheel : Component
{
    private const float Dt = Clock.FixedStep;

    // The wheels of a body disturb each other's grip; a few rounds let them agree.
    private const int GripRounds = 4;

    // While other wheels pull, an idle one drags this much less, so that a vehicle steers by it without stalling.
    private const float TowedShare = 0.5f;

    private Body? body;
    private float? drop;
    private Vector3 foot, push;
    private Traction rolling, sliding;

    public float Radius { get; init; } = 0.5f;

    /// <summary>How far the hub can drop below the object.</summary>
    public float Travel { get; init; } = 0.3f;

    /// <summary>Newtons for each metre that the hub is pressed up.</summary>
    public float Spring { get; init; } = 30_000;

    /// <summary>Newtons for each metre a second.</summary>
    public float Damper { get; init; } = 3000;

    /// <summary>The most force along the ground, as a share of the load.</summary>
    public float Grip { get; init; } = 1;

    public float SideGrip { get; init; } = 1;

    /// <summary>The braking torque of a wheel that is not being driven, as an idling engine in gear gives.</summary>
    public float IdleTorque { get; init; }

    public float MotorTorque { get; set; }

    public float BrakeTorque { get; set; }

    /// <summary>Turns a minute, positive when rolling forward.</summary>
    public float Rpm { get; private set; }

    /// <summary>The hub, in the world.</summary>
    public Vector3 Position => Node.Position - Node.Up * (drop ?? Travel / 2);

    /// <summary>Gives a body one step's push from all its wheels. Each finds its load before any has pushed.</summary>
    internal static void Carry(List<Wheel> wheels, Body body)
    {
        float idleShare = wheels.Exists(static wheel => wheel.MotorTorque != 0) ? TowedShare : 1;
        foreach (Wheel wheel in wheels)
            wheel.FindGround(body, idleShare);
        foreach (Wheel wheel in wheels)
            body.PushAt(wheel.foot, wheel.push);

        for (int round = 0; round < GripRounds; round++)
        {
            foreach (Wheel wheel in wheels)
            {
                wheel.sliding.Hold(body, wheel.foot);
                wheel.rolling.Hold(body, wheel.foot);
            }
        }
    }

    protected override void OnEnabled()
    {
        body = Node.TryGetAbove<Body>();
        body?.Wheels.Add(this);
    }

    protected override void OnFixedStep()
    {
        if (MotorTorque != 0)
            body?.Wake();
    }

    protected override void OnDisabled() => body?.Wheels.Remove(this);

    private void FindGround(Body carried, float idleShare)
    {
        (drop, push, rolling, sliding) = (Travel, default, default, default);
        if (!Physics.Colliders.Cast(Node.Position, -Node.Up, Travel + Radius, radius: 0, carried.Obstacles, out Hit ground))
            return;

        (foot, drop) = (ground.Point, MathF.Max(ground.Distance - Radius, 0));
        Vector3 velocity = carried.VelocityAt(foot) - Physics.Gravity * Dt;
        float squeeze = Travel + Radius - ground.Distance;
        float load = MathF.Max(Spring * squeeze - Damper * Vector3.Dot(velocity, ground.Normal), 0) * Dt;
        Vector3 side = Vector3.Cross(ground.Normal, Node.Forward).Normalized, ahead = Vector3.Cross(side, ground.Normal);
        Rpm = Vector3.Dot(velocity, ahead) / (MathF.Tau * Radius) * 60;

        float drive = Math.Clamp(MotorTorque / Radius * Dt, -Grip * load, Grip * load);
        float brake = (BrakeTorque + (MotorTorque == 0 ? IdleTorque * idleShare : 0)) / Radius * Dt;
        push = ground.Normal * load + ahead * drive;
        rolling = new Traction(ahead, carried.MassAt(foot, ahead), MathF.Min(brake, Grip * load));
        sliding = new Traction(side, carried.MassAt(foot, side), SideGrip * load);
    }

    /// <summary>Friction in one direction, with the most impulse that it can give in a step.</summary>
    private struct Traction(Vector3 direction, float mass, float limit)
    {
        private float given;

        public void Hold(Body body, Vector3 foot)
        {
            float total = Math.Clamp(given - Vector3.Dot(body.VelocityAt(foot), direction) * mass, -limit, limit);
            body.PushAt(foot, direction * (total - given));
            given = total;
        }
    }
}
