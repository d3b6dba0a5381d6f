/*
 * Configures and starts a dedicated server in a temporary home, and holds it until disposal. The
 * constructor returns only when the first match is announced.
 */
namespace Vornhald.Bench;

/// <summary>A dedicated server, newly installed, that plays conquests on the built-in map. It is listening once it is made.</summary>
internal sealed class ServerProcess : IDisposable
{
    private readonly TempFolder home = new();

    public ServerProcess(Programs programs, int soldiers, int minutes, int maxScore = Plan.MaxScore)
    {
        // The file must be in place before the server starts. Port is already set, since property
        // initialisers run before this body.
        File.WriteAllText(new DataFolder(Path.Combine(home.Path, "VornhaldServer")).PathOf(ServerConfig.FileName), $"""
            starting port={Port}
            match map={BuiltInMap.Name}
            match type=conquest
            max bots={soldiers}
            max score={maxScore}
            max time={minutes}
            wait time=0
            """);
        Program = programs.Start(Programs.Server, home);
        WaitForMatch();
    }

    public int Port { get; } = Lan.FreeUdpPort();

    public RunningProgram Program { get; }

    /// <summary>
    /// Consumes the output up to the announcement, so calling it again waits for the next match.
    /// </summary>
    public void WaitForMatch() => Program.WaitFor("[auto-run server] Running server");

    public void Dispose()
    {
        Program.Dispose();
        home.Dispose();
    }
}
