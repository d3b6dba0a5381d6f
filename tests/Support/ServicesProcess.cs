using System.Diagnostics;

namespace Vornhald.Support;

/// <summary>The real services program on a free loopback port. A test project that uses it must reference src/Services.</summary>
public sealed class ServicesProcess : IDisposable
{
    private const string Greeting = "Listening on ";

    private readonly Process process;

    /// <param name="folder">Its data folder, with the map folders under "maps".</param>
    public ServicesProcess(string folder)
    {
        process = Launch(folder, "http://127.0.0.1:0");
        string line = process.StandardOutput.ReadLine() ?? process.StandardError.ReadToEnd();
        if (!line.StartsWith(Greeting, StringComparison.Ordinal))
        {
            Stop();
            Assert.Fail(line);
        }

        Site = line[Greeting.Length..];
        process.StandardOutput.ReadLine();
    }

    /// <summary>Its address, with no slash at the end.</summary>
    public string Site { get; }

    public static Process Launch(string folder, string site)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Vornhald.Services.dll");
        return Process.Start(new ProcessStartInfo("dotnet", [program, "--urls", site, "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    /// <summary>Kills it, and fails the test if it has logged anything since it started.</summary>
    public void Dispose() => Assert.Equal("", Stop());

    private string Stop()
    {
        using (process)
        {
            process.Kill();
            process.WaitForExit();
            return process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        }
    }
}
