/*
 * Launches the built game as a child process and lets a benchmark follow it from outside, through
 * its log and its peak memory. The constructor starts it on a fresh temporary folder,
 * WaitForLogLine polls the log in that folder, and Dispose kills the process and waits for its end
 * before it disposes of the folder.
 */
using System.Diagnostics;
using System.Threading;

namespace Falvin.Benchmarks;

/// <summary>The game as a player starts it: a process of its own with a window, on an empty data folder.</summary>
internal sealed class GameProcess : IDisposable
{
    public const string FirstFrame = "The first frame is drawn.";
    public const string Running = "The game is running.";

    private static readonly string Game = Repository.PathOf("artifacts/bin/Falvin.App/release/falvin.dll");

    private readonly TemporaryFolder data = new();
    private readonly Process process;

    public GameProcess(params string[] options) =>
        process = Process.Start("dotnet", [Game, "--data-dir", data.Path, .. options]);

    public double PeakMegabytes
    {
        get
        {
            process.Refresh();
            return Math.Round(process.PeakWorkingSet64 / (double)(1 << 20));
        }
    }

    public void WaitForLogLine(string line)
    {
        string log = data.PathOf("falvin.log");
        // The whole log is read again on each pass, so a line written before the call counts too.
        while (!File.Exists(log) || !ReadWhileWritten(log).Contains(line))
        {
            // Without this check, a game that crashed would keep the loop waiting forever.
            if (process.HasExited)
                throw new InvalidOperationException($"The game ended before it logged: {line}");
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        data.Dispose();
    }

    private static string ReadWhileWritten(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
