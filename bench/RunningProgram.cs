using System.Collections.Concurrent;

namespace Vornhald.Bench;

/// <summary>A process under measurement. Disposing it ends it.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];

    public RunningProgram(ProcessStartInfo command)
    {
        process = Process.Start(command)!;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                lines.CompleteAdding();
            else
                lines.Add(line.Data);
        };
        process.BeginOutputReadLine();
    }

    public Usage Usage => Usage.Of(process);

    /// <summary>Reads its output up to the next line that starts so.</summary>
    public string WaitFor(string start)
    {
        while (lines.TryTake(out string? line, Patience))
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
                return line;
            RefuseError(line);
        }

        throw new InvalidOperationException($"{process.StartInfo.FileName} never printed \"{start}\".");
    }

    /// <summary>A program that has failed along the way would give flattering figures.</summary>
    public void CheckForErrors()
    {
        while (lines.TryTake(out string? line))
            RefuseError(line);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
    }

    private void RefuseError(string line)
    {
        if (line.StartsWith("error: ", StringComparison.Ordinal))
            throw new InvalidOperationException($"{process.StartInfo.FileName}: {line}");
    }
}

/// <summary>What a process has used so far. Memory is what is resident, shared libraries included.</summary>
internal readonly record struct Usage(TimeSpan Processor, double Megabytes, double PeakMegabytes)
{
    public static Usage Own => Of(Process.GetCurrentProcess());

    public static Usage Of(Process process)
    {
        process.Refresh();
        return new Usage(process.TotalProcessorTime, process.WorkingSet64 / 1e6, process.PeakWorkingSet64 / 1e6);
    }
}
