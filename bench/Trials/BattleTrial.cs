/*
 * Hosts a battle in a real window and measures its frames, in a process of its own that the bench
 * starts. Run goes through joining, the march and the measured stretch in turn, all of them
 * through the local Step, which adds up the cost of each frame; between the phases the sums are
 * reset.
 */
using Vornhald.Platform.Desktop;

namespace Vornhald.Bench;

/// <summary>
/// Goes back to the bench as one line of JSON.
/// </summary>
internal sealed record BattleFigures(
    int Soldiers,
    string Graphics,
    double FramesPerSecond,
    double MeanWork,
    double WorstWork,
    double KilobytesPerFrame,
    int FullCollections,
    double Triangles,
    double PeakMegabytes);

/// <summary>
/// The game in its window, in real time and with default settings, hosting a battle. The worst frame counts from the end of
/// the loading screen; the other figures from the end of the march.
/// </summary>
internal sealed record BattleTrial(int Soldiers, float MarchSeconds, float Seconds)
{
    public BattleFigures Run()
    {
        using var player = new Player();
        using var window = new GameWindow(player.Runtime);
        var limiter = new FrameLimiter();
        Clock clock = player.Runtime.Time;
        TimeSpan work = default, worst = default;
        long triangles = 0;

        window.OpenSound();
        Step();
        player.Host(Soldiers);
        while (!player.HasJoined)
            Step();

        // Reset here and not again after the march, so a slow frame during the march still counts.
        worst = default;
        for (double end = clock.UnscaledNow + MarchSeconds; clock.UnscaledNow < end;)
            Step();

        (work, triangles) = (default, 0);
        (double start, long firstFrame) = (clock.UnscaledNow, clock.Frame);
        (long allocated, int collections) = (GC.GetTotalAllocatedBytes(precise: true), GC.CollectionCount(GC.MaxGeneration));
        while (clock.UnscaledNow < start + Seconds)
            Step();

        // A double, so that the triangles are not divided as whole numbers.
        double frames = clock.Frame - firstFrame;
        // The last frame may overrun the end, so the rate is taken over the time that really
        // passed. Allocation and collections are totals of the process and need their starting
        // values subtracted; the peak memory includes loading.
        return new BattleFigures(
            Soldiers,
            player.Runtime.Device.GraphicsName,
            frames / (clock.UnscaledNow - start),
            work.TotalMilliseconds / frames,
            worst.TotalMilliseconds,
            (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1e3 / frames,
            GC.CollectionCount(GC.MaxGeneration) - collections,
            triangles / frames,
            Usage.Own.PeakMegabytes);

        void Step()
        {
            // The input must be set before the step, for that frame to act on it.
            player.Play();
            window.Step(limiter.Wait(player.Runtime.Display.TargetFrameRate));
            FrameCost cost = window.LastFrame;
            (work, worst, triangles) = (work + cost.Work, cost.Work > worst ? cost.Work : worst, triangles + cost.Triangles);
        }
    }
}
