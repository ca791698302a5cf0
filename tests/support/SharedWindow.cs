using System.Collections.Concurrent;
using System.Threading;
using System.Threading.Tasks;

namespace Falvin.Testing;

/// <summary>One hidden window on one background thread, which serves a whole test run.</summary>
internal static class SharedWindow
{
    private static readonly BlockingCollection<Task> Work = [];
    private static DesktopWindow? window;

    static SharedWindow() =>
        new Thread(() =>
        {
            foreach (Task job in Work.GetConsumingEnumerable())
                job.RunSynchronously();
        })
        { IsBackground = true, Name = "Window" }.Start();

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
}
