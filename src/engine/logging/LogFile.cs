using System.Globalization;
using System.Text;
using System.Threading;

namespace Falvin.Engine;

/// <summary>
/// Writes the log to a file until disposed. The file of the run before is kept beside it, and neither grows without bound.
/// </summary>
public sealed class LogFile : IDisposable
{
    private const long LargestSize = 4 << 20;

    private readonly Lock gate = new();
    private readonly string path;
    private FileStream? file;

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
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {entry.Level,-7} {entry.Message}\n");
        lock (gate)
        {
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
}
