using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Vornhald.Platform.Desktop.Tests;

/// <summary>The real game, on a screen and with a data folder of its own. It is known only by its log and its pixels.</summary>
public sealed class DesktopProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly TempFolder home = new();
    private readonly ChildProcess process;

    /// <param name="preferences">A file of preferences that the game finds stored.</param>
    public DesktopProcess(string preferences)
    {
        string data = Directory.CreateDirectory(Path.Combine(home.Path, "Vornhald")).FullName;
        File.Copy(preferences, Path.Combine(data, Preferences.FileName));

        ProcessStartInfo command = Screen.Command("dotnet", Path.Combine(AppContext.BaseDirectory, "Vornhald.Desktop.dll"));
        (command.Environment["XDG_DATA_HOME"], command.Environment["ALSOFT_DRIVERS"]) = (home.Path, "null");
        process = new ChildProcess(command);
    }

    public VirtualScreen Screen { get; } = new();

    public string Output => process.Output;

    public int TimesLogged(string text) => Output.AsSpan().Count(text);

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (process.HasExited || waited.Elapsed > Patience)
                Assert.Fail($"Waited in vain until {what}. The game said:\n{Output}");
        }
    }

    public int AwaitExitCode() => process.AwaitExitCode();

    public void Dispose()
    {
        process.Dispose();
        Screen.Dispose();
        home.Dispose();
    }
}
