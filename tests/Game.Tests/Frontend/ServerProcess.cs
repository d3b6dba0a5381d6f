/*
 * Copies the built server into a temporary folder, writes its settings and config there, and runs
 * it with dotnet as a child process. The constructor starts it; Configure may then rewrite the
 * config while it runs, and Terminate followed by AwaitExitCode ends it in order. Restart replaces
 * the process but keeps the folder, so stored preferences carry over.
 */
using System.Diagnostics;

namespace Vornhald.Game.Tests;

/// <summary>A copy of the real dedicated server, with a data folder and a services.json of its own.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly TempFolder home = new();
    private ChildProcess process;

    public ServerProcess(string config, string serverLink = "")
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        // The server's build lies beside the tests' own, under a folder of the same name: from
        // x/Game.Tests/debug this leads to x/Server/debug.
        var built = new DirectoryInfo(Path.Combine(tests.Parent!.Parent!.FullName, "Server", tests.Name));
        foreach (FileInfo file in built.EnumerateFiles())
            file.CopyTo(Path.Combine(home.Path, file.Name));
        File.WriteAllText(Path.Combine(home.Path, ServiceSettings.FileName), $$"""{ "serverLink": "{{serverLink}}" }""");
        Configure(config);
        process = Start();
    }

    /// <summary>
    /// Lies under home because Start sets XDG_DATA_HOME to it.
    /// </summary>
    public DataFolder Data => new(Path.Combine(home.Path, "VornhaldServer"));

    public string Output => process.Output;

    public void Configure(string config) => DataFolder.WriteWhole(Data.PathOf(ServerConfig.FileName), config);

    public void Terminate()
    {
        // Process.Kill would end the server at once on Unix; TERM lets it shut down by itself. The
        // wait is for the kill command, not for the server.
        using var kill = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        kill.WaitForExit();
    }

    public int AwaitExitCode() => process.AwaitExitCode();

    /// <summary>Starts it again on the data that it has left, and with no output yet.</summary>
    public void Restart()
    {
        process.Dispose();
        process = Start();
    }

    public void Dispose()
    {
        // The process goes first, as it still uses the folder.
        process.Dispose();
        home.Dispose();
    }

    private ChildProcess Start() => new(new ProcessStartInfo("dotnet", [Path.Combine(home.Path, "Vornhald.Server.dll")])
    {
        Environment = { ["XDG_DATA_HOME"] = home.Path, ["DISPLAY"] = null },
    });
}
