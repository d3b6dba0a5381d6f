namespace Vornhald.Platform;

/// <summary>What a routine yields to pause. Every pause lasts until the next frame at least.</summary>
public readonly record struct Wait(float Time, Routine? Other)
{
    public static Wait Frame => default;

    /// <summary>Game time: it stretches with the time scale.</summary>
    public static Wait Seconds(float seconds) => new(seconds, null);

    /// <summary>Until another routine has ended, however it ends.</summary>
    public static Wait For(Routine other) => new(0, other);
}

/// <summary>Work spread over frames: a running routine, or a timed call.</summary>
public sealed class Routine
{
    private readonly Component? owner;
    private readonly int epoch;
    private bool ended;

    internal Routine(Component? owner)
    {
        this.owner = owner;
        epoch = owner?.RoutineEpoch ?? 0;
        ended = owner is { Node.IsLive: false };
    }

    public bool IsDone => ended || owner is not null && (owner.RoutineEpoch != epoch || owner.IsDestroyed);

    internal IEnumerator<Wait>? Steps { get; init; }

    internal Action? Call { get; init; }

    internal float? Period { get; init; }

    internal double DueTime { get; set; }

    internal long DueFrame { get; set; }

    internal Routine? Awaited { get; set; }

    public void Stop() => ended = true;
}
