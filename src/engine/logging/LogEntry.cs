namespace Falvin.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One message of the log. <paramref name="Exception"/> is set only for an exception that nothing handled.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);
