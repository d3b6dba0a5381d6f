using System.Collections.Concurrent;
using System.Text.Json;

namespace Vornhald.Bench;

/// <summary>Builds and starts the real programs.</summary>
/// <param name="published">Publish them first, as players get them, in place of taking the last build.</param>
internal sealed class Programs(bool published) : IDisposable
{
    public const string Game = "src/Desktop/Desktop.csproj", Server = "src/Server/Server.csproj";

    private const string Bench = "bench/Bench.csproj";

    // The bench runs from artifacts/bin/Bench/release.
    private static readonly string Root = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    private readonly Dictionary<string, string> paths = new[] { Game, Server, Bench }.ToDictionary(
        project => project, project => published ? Publish(project) : PathOf(project, "bin"));

    private readonly ConcurrentBag<RunningProgram> started = [];
    private readonly VirtualScreen? screen = HasDisplay ? null : new VirtualScreen();

    private static bool HasDisplay =>
        Environment.GetEnvironmentVariable("DISPLAY") is [_, ..] || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is [_, ..];

    /// <summary>Starts a program with <paramref name="home"/> in place of the user's data, and its output kept for reading.</summary>
    public RunningProgram Start(string project, TempFolder home, params string[] arguments)
    {
        ProcessStartInfo command = screen?.Command(paths[project], arguments) ?? new ProcessStartInfo(paths[project], arguments);
        (command.RedirectStandardOutput, command.RedirectStandardError) = (true, false);
        command.Environment["XDG_DATA_HOME"] = home.Path;

        // Sound is made and mixed as ever, with or without a sound card, and then thrown away.
        command.Environment["ALSOFT_DRIVERS"] = "null";
        var program = new RunningProgram(command);
        started.Add(program);
        return program;
    }

    /// <summary>Has another copy of the bench run a trial.</summary>
    public T Ask<T>(object trial)
    {
        Console.Error.WriteLine(trial);
        using var home = new TempFolder();
        using RunningProgram copy = Start(Bench, home, trial.GetType().Name, JsonSerializer.Serialize(trial));
        return JsonSerializer.Deserialize<T>(copy.WaitFor("{"))!;
    }

    /// <summary>When one trial fails, those beside it must not be left running.</summary>
    public void Dispose()
    {
        foreach (RunningProgram program in started)
            program.Dispose();
        screen?.Dispose();
    }

    private static string Publish(string project)
    {
        Console.Error.WriteLine($"Publishing {project}");
        var command = new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-v", "quiet"])
        {
            WorkingDirectory = Root,
            RedirectStandardOutput = true,
        };
        using Process build = Process.Start(command)!;
        string output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        return build.ExitCode == 0 ? PathOf(project, "publish") : throw new InvalidOperationException(output);
    }

    private static string PathOf(string project, string kind)
    {
        string name = Path.GetFileNameWithoutExtension(project);
        return Path.Combine(Root, "artifacts", kind, name, "release", "Vornhald." + name);
    }
}
