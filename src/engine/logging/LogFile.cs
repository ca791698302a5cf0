using System.Globalization;
using System.Text;
using System.Threading;

namespace Falvin.Engine;

/// <summary>
/// Writes the log to a file until disposed. The file of the run before is kept beside it, and neither grows without bound.
/// A line that comes again unchanged is written once, and how often it came follows when another line comes or the file closes.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long LargestSize = 4 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private FileStream? file;
    private LogEntry? last;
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
            WriteRepeats();
            file?.Dispose();
            file = null;
        }
    }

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
            if (entry.Level == last?.Level && entry.Message == last.Value.Message)
            {
                (repeats, lastRepeat) = (repeats + 1, now);
                return;
            }

            WriteRepeats();
            last = entry;
            WriteLine(now, entry.Level, entry.Message);
        }
    }

    private void WriteRepeats()
    {
        if (repeats == 0)
            return;
        string count = repeats == 1 ? "once more" : $"{repeats} more times";
        WriteLine(lastRepeat, last!.Value.Level, $"The line above was repeated {count}.");
        repeats = 0;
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
