namespace Vornhald.Platform;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogKind Kind, string Message, string StackTrace = "")
{
    public override string ToString() => Kind switch
    {
        LogKind.Info => Message,
        LogKind.Warning => "warning: " + Message,
        LogKind.Error => "error: " + Message,
        _ => $"error: {Message}\n{StackTrace}",
    };
}

/// <summary>The stream of one peer's log lines. It keeps nothing; whoever wants them subscribes.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Logged;

    /// <summary>Writes a line to standard output, which may be a file on a full disk. Then the line is lost, not the match.</summary>
    public static void Print(LogEntry entry)
    {
        try
        {
            Console.WriteLine(entry);
        }
        catch (IOException)
        {
        }
    }

    public void Info(string message) => Logged?.Invoke(new LogEntry(LogKind.Info, message));

    public void Warning(string message) => Logged?.Invoke(new LogEntry(LogKind.Warning, message));

    public void Error(string message) => Logged?.Invoke(new LogEntry(LogKind.Error, message));

    public void Exception(Exception exception) => Logged?.Invoke(
        new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    /// <summary>Runs a callback so that a failure ends only that callback.</summary>
    public void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
