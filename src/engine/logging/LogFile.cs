using System.Globalization;
using System.Text;
using System.Threading;

namespace Falvin.Engine;

/// <summary>
/// Writes the log to a file until disposed. The file of the run before is kept beside it, and neither grows without bound.
/// A line, or a group of up to four lines, that comes again unchanged is written once, and how often it came follows when
/// something else comes or the file closes.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long LargestSize = 4 << 20;
    private const int LargestGroup = 4;

    private readonly Lock gate = new();
    private readonly string path;

    /// <summary>The last lines written since the last count, the group that comes again among them.</summary>
    private readonly List<LogEntry> written = [];

    /// <summary>Lines that have begun another round of the group, and that are written only if it is not completed.</summary>
    private readonly List<(DateTime Time, LogEntry Entry)> held = [];

    private FileStream? file;
    private int group;
    private int repeats;
    private DateTime lastRepeat;

    public LogFile(string path)
    {
        this.path = path;
        try
        {
            StartNewFile();
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Warning($"This run has no log file: {error.Message}");
        }

        EngineLog.Written += Write;
    }

    public void Dispose()
    {
        EngineLog.Written -= Write;
        lock (gate)
        {
            EndGroup();
            file?.Dispose();
            file = null;
        }
    }

    private static bool Same(LogEntry one, LogEntry other) => one.Level == other.Level && one.Message == other.Message;

    private void StartNewFile()
    {
        file?.Dispose();
        file = null;
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Write(LogEntry entry)
    {
        DateTime now = DateTime.Now;
        lock (gate)
        {
            if (group > 0 && !Same(entry, written[written.Count - group + held.Count]))
                EndGroup();
            if (group == 0)
                group = GroupBegunBy(entry);
            if (group == 0)
            {
                Keep(now, entry);
                return;
            }

            held.Add((now, entry));
            if (held.Count < group)
                return;
            (repeats, lastRepeat) = (repeats + 1, now);
            held.Clear();
        }
    }

    /// <summary>The length of the shortest group of the last lines that this one begins again, or 0.</summary>
    private int GroupBegunBy(LogEntry entry)
    {
        for (int length = 1; length <= written.Count; length++)
        {
            if (Same(written[^length], entry))
                return length;
        }

        return 0;
    }

    /// <summary>Writes how often the group came again, and the lines of a round that was not completed.</summary>
    private void EndGroup()
    {
        if (repeats > 0)
        {
            string count = repeats == 1 ? "once more" : $"{repeats} more times";
            string lines = group == 1 ? "The line above was" : $"The {group} lines above were";
            WriteLine(lastRepeat, written[^1].Level, $"{lines} repeated {count}.");
            written.Clear();
        }

        (group, repeats) = (0, 0);
        foreach ((DateTime time, LogEntry entry) in held)
            Keep(time, entry);
        held.Clear();
    }

    private void Keep(DateTime time, LogEntry entry)
    {
        WriteLine(time, entry.Level, entry.Message);
        written.Add(entry);
        if (written.Count > LargestGroup)
            written.RemoveAt(0);
    }

    private void WriteLine(DateTime time, LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{time:HH:mm:ss.fff} {level,-7} {message}\n");
        try
        {
            if (file?.Position > LargestSize)
                StartNewFile();
            file?.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (Exception error) when (error.IsFileError())
        {
            // A full disk must not stop the game, and there is nowhere left to say so.
        }
    }
}
