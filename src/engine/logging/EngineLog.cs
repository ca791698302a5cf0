namespace Falvin.Engine;

/// <summary>The application's log. Safe from any thread; listeners are called on the thread that wrote.</summary>
public static class EngineLog
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    /// <summary>Warnings and errors also reach the terminal: keep them for what is really amiss.</summary>
    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports an exception that nothing handled. That is always a bug, and fails a test.</summary>
    public static void Exception(Exception error, string context) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, $"{context} threw {error}", error));
}
