namespace Vornhald.Platform;

/// <summary>Game time, which follows <see cref="Scale"/>, and unscaled time, which does not. All in seconds.</summary>
public sealed class Clock
{
    /// <summary>The length of a physics step.</summary>
    public const float FixedStep = 0.02f;

    // After a longer stall the game slows down instead of running ever more steps to catch up.
    private const float LongestFrame = 1 / 3f;

    private float frameDelta;
    private double unstepped;

    public float Scale { get; set; } = 1;

    /// <summary>The game time that this frame covers; within a physics step, <see cref="FixedStep"/>.</summary>
    public float Delta => InFixedStep ? FixedStep : frameDelta;

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long Frame { get; private set; }

    public bool InFixedStep { get; private set; }

    /// <summary>How far this frame lies past the last physics step, 0..1.</summary>
    public float StepFraction => Blend.Clamp01((float)(unstepped / FixedStep));

    internal void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        UnscaledNow += seconds;
        frameDelta = MathF.Min(seconds, LongestFrame) * Scale;
        Now += frameDelta;
        unstepped += frameDelta;
    }

    internal bool TakeFixedStep()
    {
        InFixedStep = unstepped >= FixedStep;
        if (InFixedStep)
            unstepped -= FixedStep;
        return InFixedStep;
    }
}
