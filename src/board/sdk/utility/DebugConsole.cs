/*
 * Keeps one bounded queue of log lines, held in static fields, and shows it in a label. AddEntry
 * and Flush change only the queue and a flag, both under the lock, and OnUpdate later rebuilds the
 * label's text at most once a frame, however many entries arrived. OnStart creates the queue, so
 * entries added earlier are dropped after a single warning.
 */
using System.Threading;
using Falvin.Engine.UI;

namespace Nuvik.Framework.Utility;

/// <summary>Shows the latest entries of one log, which any thread may write to once a console has started.</summary>
public sealed class DebugConsole : Component
{
    private static readonly Lock _syncLock = new();
    private static Queue<string>? _logList;
    private static int _capacity;
    private static bool _refreshDisplay, _FailedToFindScriptWarning;

    /// <summary>
    /// Static fields outlive the consoles, so the end of a run drops the queue here and lets the
    /// warning be logged again.
    /// </summary>
    static DebugConsole() => Runtime.Stopped += () =>
    {
        lock (_syncLock)
            (_logList, _refreshDisplay, _FailedToFindScriptWarning) = (null, false, false);
    };

    public enum LogType { Default, Warning, Success, Error }

    public Label? ConsoleDisplay { get; set; }

    /// <summary>Beyond this, each entry pushes the oldest out.</summary>
    public int MaxLogEntries { get; set; } = 52;

    public static void AddEntry(string msg, LogType logType)
    {
        lock (_syncLock)
        {
            if (_logList is null)
            {
                if (!_FailedToFindScriptWarning)
                    EngineLog.Warning("Couldn't find DebugGUIConsole script within scene hierarchy.");
                _FailedToFindScriptWarning = true;
                return;
            }

            // The capacity is set together with the queue, so testing for equality is enough: at
            // 52, the 53rd entry removes the first.
            if (_logList.Count == _capacity)
                _logList.Dequeue();
            _logList.Enqueue(ColorOf(logType) is { } color ? $"<color={color}>{msg}</color>\n" : $"{msg}\n");
            _refreshDisplay = true;
        }
    }

    /// <summary>Removes every entry.</summary>
    public static void Flush()
    {
        lock (_syncLock)
        {
            // Or-ing keeps a refresh that is already pending, while flushing an empty queue asks
            // for none.
            _refreshDisplay |= _logList is { Count: > 0 };
            _logList?.Clear();
        }
    }

    protected override void OnStart()
    {
        if (ConsoleDisplay is null)
        {
            EngineLog.Warning("DebugConsole UI.Text component is null, script has been disabled.");
            Enabled = false;
            return;
        }

        (ConsoleDisplay.Text, ConsoleDisplay.HasColorMarkup) = ("", true);
        // The capacity is at least 1, because with 0 the first AddEntry would dequeue from an
        // empty queue and throw.
        lock (_syncLock)
            _logList = new Queue<string>(_capacity = Math.Max(MaxLogEntries, 1));
    }

    protected override void OnUpdate()
    {
        lock (_syncLock)
        {
            if (_refreshDisplay && _logList is not null)
                ConsoleDisplay?.Text = string.Concat(_logList);
            _refreshDisplay = false;
        }
    }

    private static string? ColorOf(LogType logType) => logType switch
    {
        LogType.Warning => "yellow",
        LogType.Success => "#00FF00FF",
        LogType.Error => "red",
        _ => null,
    };
}
