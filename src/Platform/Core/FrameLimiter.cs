using System.Diagnostics;

namespace Vornhald.Platform;

/// <summary>Paces a main loop by sleeping, never by spinning.</summary>
public sealed class FrameLimiter
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double lastFrame;

    /// <summary>Whether <see cref="Wait"/> would sleep now.</summary>
    public bool IsEarly(int framesPerSecond) => due + 1.0 / framesPerSecond > watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one.</summary>
    public float Wait(int framesPerSecond)
    {
        double period = 1.0 / framesPerSecond;
        double now = watch.Elapsed.TotalSeconds;

        // A sleep that ran over is made up in the next frame, but a slow stretch is not raced after.
        due = Math.Max(due + period, now - period);
        if (due > now)
        {
            Thread.Sleep(TimeSpan.FromSeconds(due - now));
            now = watch.Elapsed.TotalSeconds;
        }

        float seconds = (float)(now - lastFrame);
        lastFrame = now;
        return seconds;
    }
}
