/*
 * Measures a dedicated server while one client plays on it. The client joins through a relay that
 * counts the bytes sent to it. Usage and byte count are read before and after the measured
 * stretch, and the figures come from the differences.
 */
namespace Vornhald.Bench;

internal sealed record ServerFigures(int Soldiers, double CorePercent, double PeakMegabytes, double KilobytesPerSecond);

/// <summary>The real server in real time, with one real client who plays over the loopback.</summary>
internal sealed record ServerTrial(int Soldiers, float MarchSeconds, float Seconds)
{
    private const int ClientFrameRate = 30;

    public ServerFigures Run(Programs programs)
    {
        Console.Error.WriteLine(this);
        using var server = new ServerProcess(programs, Soldiers, minutes: 15);
        using var relay = new CountingRelay(server.Port);
        using var player = new Player();
        var limiter = new FrameLimiter();
        Clock clock = player.Runtime.Time;

        Step();
        player.Join(relay.Port);
        // Waits for the full head count as well, so that neither the join nor the filling up with
        // bots is measured.
        while (!player.HasJoined || player.HeadCount < Soldiers)
            Step();
        Play(MarchSeconds);

        (Usage before, long sent, double start) = (server.Program.Usage, relay.BytesToClient, clock.UnscaledNow);
        Play(Seconds);
        (Usage after, double seconds) = (server.Program.Usage, clock.UnscaledNow - start);

        // An error line in the server's output so far throws here, before figures are made.
        server.Program.CheckForErrors();
        double busy = (after.Processor - before.Processor).TotalSeconds;
        // 2.4 s of processor time in 60 s is 4 % of one core. The peak covers the server's whole
        // life, its start included.
        return new ServerFigures(Soldiers, 100 * busy / seconds, after.PeakMegabytes, (relay.BytesToClient - sent) / 1e3 / seconds);

        void Play(float length)
        {
            for (double end = clock.UnscaledNow + length; clock.UnscaledNow < end;)
                Step();
        }

        void Step()
        {
            player.Play();
            player.Runtime.Tick(limiter.Wait(ClientFrameRate));
        }
    }
}
