/*
 * Keeps routines in one list, in the order they were added, and advances the due ones whenever Run
 * is called. Start makes routines that step through an enumerator, After ones that call an action;
 * both share the due check and error handling. A finished routine stays listed until Run drops it.
 */
namespace Vornhald.Platform;

/// <summary>Resumes routines and makes timed calls, once a frame, oldest first.</summary>
internal sealed class Scheduler(Clock time, Log log)
{
    // Frame times are rounded floats; without slack, ten frames of 0.1 s could fall short of a second.
    private const double Slack = 1e-5;

    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner) { Steps = steps };
        if (!routine.IsDone)
            Resume(routine);
        // Added even if its first step ended it, because Run disposes the enumerators of finished
        // routines.
        routines.Add(routine);
        return routine;
    }

    public Routine After(Component? owner, float seconds, Action call, float? period = null)
    {
        var routine = new Routine(owner) { Call = call, Period = period, DueTime = time.Now + seconds };
        routines.Add(routine);
        return routine;
    }

    public void Run()
    {
        // Routines added during the loop lie beyond count, so they wait for the next Run.
        int count = routines.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            Routine routine = routines[i];
            if (IsDue(routine))
                Resume(routine);

            if (!routine.IsDone)
                routines[kept++] = routine;
            else if (routine.Steps is { } steps)
                log.Guard(steps, static ended => ended.Dispose());
        }

        routines.RemoveRange(kept, count - kept);
    }

    private bool IsDue(Routine routine) =>
        routine.DueTime <= time.Now + Slack && routine.DueFrame <= time.Frame
        && routine.Awaited is null or { IsDone: true } && !routine.IsDone;

    private void Resume(Routine routine)
    {
        try
        {
            if (routine.Steps is { } steps)
                Step(routine, steps);
            else
                Call(routine);
        }
        catch (Exception exception)
        {
            // A repeating call outlives its exception and comes round again.
            if (routine.Period is null)
                routine.Stop();
            log.Exception(exception);
        }
    }

    private void Step(Routine routine, IEnumerator<Wait> steps)
    {
        if (!steps.MoveNext())
        {
            routine.Stop();
            return;
        }

        // Allows one step a frame at most, even after a wait of zero seconds.
        routine.DueFrame = time.Frame + 1;
        routine.DueTime = time.Now + steps.Current.Time;
        routine.Awaited = steps.Current.Other;
    }

    /// <summary>
    /// With a period of 0.1, a call due at 1.0 but made at 1.35 is next due just after 1.35, not at
    /// 1.1. Twice the slack keeps IsDue false until time moves on.
    /// </summary>
    private void Call(Routine routine)
    {
        // The beat does not drift, and calls missed in a long frame are not made up.
        if (routine.Period is { } period)
            routine.DueTime = Math.Max(routine.DueTime + period, time.Now + 2 * Slack);
        else
            routine.Stop();
        routine.Call!();
    }
}
