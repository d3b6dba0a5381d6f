namespace Vornhald.Platform;

public abstract partial class Component
{
    /// <summary>Routines and timed calls remember this when they start, and end once it has moved on.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs a routine up to its first wait now, and the rest over the coming frames.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Runtime.Scheduler.Start(this, steps);

    /// <summary>Calls once, after that much game time.</summary>
    public Routine After(float seconds, Action call) => Runtime.Scheduler.After(this, seconds, call);

    /// <summary>Calls again and again on game time, at most once a frame.</summary>
    public Routine Every(float seconds, Action call, float firstAfter) =>
        Runtime.Scheduler.After(this, firstAfter, call, seconds);

    /// <summary>Ends every routine and timed call of this component, as switching its object off does.</summary>
    public void StopRoutines() => RoutineEpoch++;
}
