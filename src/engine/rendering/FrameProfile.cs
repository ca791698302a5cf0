using System.Diagnostics;
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>
/// Where the frames' time goes, section by section, for measuring. Off, which it is unless switched on, a section costs one test.
/// On, each section waits for the graphics device at both ends, so that its drawing is charged to it: the frames are then slower,
/// but their parts add up. Sections nest, and an outer section is charged only for what its inner ones leave.
/// </summary>
public static class FrameProfile
{
    private static readonly Dictionary<string, double> Totals = [];
    private static readonly Stack<string> Open = [];
    private static long since;

    /// <summary>Whether sections are timed.</summary>
    public static bool IsOn { get; set; }

    /// <summary>Whether a camera's drawing is also split by each draw's material and object. Each draw then waits for the device.</summary>
    public static bool SplitsDraws { get; set; }

    /// <summary>The milliseconds charged to each section since the last <see cref="Reset"/>.</summary>
    public static IReadOnlyDictionary<string, double> Milliseconds => Totals;

    public static void Reset()
    {
        Totals.Clear();
        Open.Clear();
    }

    /// <summary>Times what happens until the section is disposed, under a name that should not be made anew for each frame.</summary>
    public static Section Time(string name)
    {
        if (!IsOn)
            return default;

        Charge();
        Open.Push(name);
        return new Section(true);
    }

    private static void Charge()
    {
        if (Runtime.HasGraphics)
        {
            Rlgl.DrawRenderBatchActive();
            unsafe
            {
                GL.Finish();
            }
        }

        long now = Stopwatch.GetTimestamp();
        if (Open.TryPeek(out string? current))
            Totals[current] = Totals.GetValueOrDefault(current) + Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        since = now;
    }

    public readonly struct Section(bool isTimed) : IDisposable
    {
        public void Dispose()
        {
            if (!isTimed || Open.Count == 0)
                return;

            Charge();
            Open.Pop();
        }
    }
}
