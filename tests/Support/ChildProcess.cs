using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vornhald.Support;

/// <summary>A program that a test has started, with all that it has printed. It is killed at the end if it still runs.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly ConcurrentQueue<string> lines = [];
    private readonly Process process;

    public ChildProcess(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = command.RedirectStandardError = true;
        process = Process.Start(command)!;
        process.OutputDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Output => string.Join('\n', lines);

    /// <summary>Sends it a line, when it was started with its input redirected.</summary>
    public void Tell(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    public int AwaitExitCode()
    {
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(2)), Output);

        // Only the wait without a limit also waits for the last lines.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
