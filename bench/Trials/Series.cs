using Vornhald.Platform.Desktop;

namespace Vornhald.Bench;

/// <summary>A program's memory after the second match of a series, and after the last.</summary>
internal sealed record Growth(double EarlyMegabytes, double LateMegabytes)
{
    public static Growth Over(int matches, Func<Usage> playMatch)
    {
        double[] after = [.. Enumerable.Range(0, matches).Select(_ => playMatch().Megabytes)];
        return new Growth(after.Take(2).Last(), after[^1]);
    }
}

/// <summary>The game in its window hosts battle after battle, as fast as it can: it draws one frame for each second played.</summary>
internal sealed record GameSeries(int Matches, float Seconds)
{
    private const int FramesPerSecond = 30;

    public Growth Run()
    {
        using var player = new Player();
        using var window = new GameWindow(player.Runtime);
        window.OpenSound();
        PlayASecond();

        return Growth.Over(Matches, () =>
        {
            player.Host(Plan.Usual);
            while (!player.HasJoined)
                PlayASecond();
            for (int second = 0; second < Seconds; second++)
                PlayASecond();

            player.Soldier!.gameManager.currentTime = 0;
            while (player.Runtime.Scene.Name != SceneNames.Menu)
                PlayASecond();
            return Usage.Own;
        });

        void PlayASecond()
        {
            for (int frame = 1; frame < FramesPerSecond; frame++)
            {
                player.Play();
                player.Runtime.Tick(1f / FramesPerSecond);
            }

            window.Step(1f / FramesPerSecond);
        }
    }
}

/// <summary>The real server, where the first kill wins: each match builds its map, fills with bots, fights and shows its result.</summary>
internal static class ServerSeries
{
    public static Growth Run(Programs programs, int matches)
    {
        using var server = new ServerProcess(programs, Plan.Usual, minutes: 15, maxScore: 1);
        return Growth.Over(matches, () =>
        {
            server.WaitForMatch();
            return server.Program.Usage;
        });
    }
}
