using Vornhald.Platform.Desktop;

namespace Vornhald.Bench;

/// <summary>From starting the game, newly installed, until its first frame is on the screen.</summary>
internal static class LaunchTrial
{
    /// <summary>The median, in seconds.</summary>
    public static double Run(Programs programs, int launches) =>
        Enumerable.Range(0, launches).Select(_ => Launch(programs)).Order().ElementAt(launches / 2);

    private static double Launch(Programs programs)
    {
        using var home = new TempFolder();
        long start = Stopwatch.GetTimestamp();
        using RunningProgram game = programs.Start(Programs.Game, home);
        game.WaitFor(GameWindow.FirstFrameNotice);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
