namespace Vornhald.Platform;

/// <summary>For lines that another peer can cause: at most one of each kind every few seconds, however hard it tries.</summary>
internal sealed class ThrottledLog(Log log, Clock time)
{
    private const double QuietSeconds = 10;
    private const int LongestLine = 300;

    private readonly (double Until, int Skipped)[] quiet = new (double, int)[(int)LogKind.Exception + 1];

    public void Warning(string line)
    {
        if (Pass(LogKind.Warning, line) is { } passed)
            log.Warning(passed);
    }

    public void Error(string line)
    {
        if (Pass(LogKind.Error, line) is { } passed)
            log.Error(passed);
    }

    public void Exception(Exception exception)
    {
        if (Pass(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}") is { } passed)
            log.Write(new LogEntry(LogKind.Exception, passed, exception.StackTrace ?? ""));
    }

    private string? Pass(LogKind kind, string line)
    {
        (double until, int skipped) = quiet[(int)kind];
        if (time.UnscaledNow < until)
        {
            quiet[(int)kind].Skipped++;
            return null;
        }

        quiet[(int)kind] = (time.UnscaledNow + QuietSeconds, 0);

        // A parser's complaint quotes the text that it was given, whatever its length and line breaks.
        line = line[..Math.Min(line.Length, LongestLine)].ReplaceLineEndings(" ");
        return skipped == 0 ? line : $"{line} ({skipped} more went unlogged)";
    }
}
