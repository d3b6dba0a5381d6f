namespace Vornhald.Platform;

public sealed partial class Body
{
    // A body that stays slower than this, in metres and radians a second, falls asleep and costs nothing.
    private const float StillSpeed = 0.05f;
    private const float StillSpin = 0.1f;
    private const float SleepDelay = 0.5f;

    // Nothing that holds a sleeper up is farther from its colliders than this; wheels reach the farthest.
    private const float SupportReach = 1;

    // Faster than any bullet; what comes over the network may be faster than arithmetic can bear.
    private const float MostSpeed = 2000;

    private List<Collider> touching = [], touchedBefore = [];
    private float stillFor;

    internal bool IsAsleep => stillFor >= SleepDelay;

    internal void Wake() => stillFor = 0;

    /// <summary>The body, or something that it may lean on, was moved from outside.</summary>
    internal void Disturb()
    {
        solverIsStale = true;
        Wake();
    }

    internal bool MayRestOn(Collider other)
    {
        if (other.Owner?.Mass <= Mass)
            return false;

        foreach (Collider own in Colliders)
        {
            if (own.Bounds.Grown(SupportReach).Overlaps(other.Bounds))
                return true;
        }

        return false;
    }

    internal void Step()
    {
        FollowNode(turnGlides: Motion != BodyMotion.Walker);
        Physics.Colliders.Refresh();
        if (Kinematic || IsAsleep || IsDestroyed || !position.AllFinite || !float.IsFinite(rotation.W))
        {
            LeaveSolver();
            return;
        }

        (touching, touchedBefore) = (touchedBefore, touching);
        touching.Clear();
        velocity = ((velocity + Physics.Gravity * Dt) * Blend.Clamp01(1 - Drag * Dt)).Capped(MostSpeed);
        spin = spin.Capped(MaxSpin);

        if (Motion == BodyMotion.Walker)
            Walk();
        else if (Motion == BodyMotion.Swept)
            Fly();
        else
            EnterSolver();
    }

    /// <summary>Notes a touch, and tells whether it has only just begun.</summary>
    private bool Touch(Collider other, Vector3 point, Vector3 normal)
    {
        if (touching.Contains(other))
            return false;

        touching.Add(other);
        if (touchedBefore.Contains(other))
            return false;

        Physics.Report(this, new Contact(other, point, normal));
        return true;
    }

    private void Settle(bool supported)
    {
        bool still = supported && velocity.Length() < StillSpeed && spin.Length() < StillSpin;
        stillFor = still ? stillFor + Dt : 0;
        if (IsAsleep)
            velocity = spin = Vector3.Zero;
    }
}
