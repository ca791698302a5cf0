using System.Collections.Concurrent;
using System.Threading;
using System.Threading.Tasks;

namespace Falvin.Testing;

/// <summary>One hidden window on one background thread, which serves a whole test run and is closed on that thread at its end.</summary>
internal static class SharedWindow
{
    // A test that never ended may still hold the thread; the process then goes without closing the window.
    private static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(10);

    private static readonly BlockingCollection<Task> Work = [];
    private static DesktopWindow? window;

    static SharedWindow()
    {
        new Thread(() =>
        {
            foreach (Task job in Work.GetConsumingEnumerable())
                job.RunSynchronously();
        })
        { IsBackground = true, Name = "Window" }.Start();

        // The graphics driver's threads would otherwise still be drawing for a context that the exiting process tears down.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Close();
    }

    public static void Use(int width, int height, Action<IWindow> test)
    {
        var job = new Task(() =>
        {
            window ??= new DesktopWindow("Falvin tests", width, height, hidden: true);
            window.Resize(width, height);
            test(window);
        });
        Work.Add(job);
        job.GetAwaiter().GetResult();
    }

    private static void Close()
    {
        var job = new Task(() =>
        {
            window?.Dispose();
            window = null;
        });
        Work.Add(job);
        Work.CompleteAdding();
        ((IAsyncResult)job).AsyncWaitHandle.WaitOne(LongestClose);
    }
}
