using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;

namespace Falvin.Testing;

/// <summary>
/// The real engine on a stepped clock, injected input and a throw-away data folder.
/// An exception in any callback or task fails the test in the frame where it happened.
/// </summary>
public sealed class TestEngine : IDisposable
{
    // Longer than a web request may take.
    private const double LongestWorkElsewhereSeconds = 60;

    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly ConcurrentQueue<LogEntry> unhandled = [];
    private readonly TemporaryFolder folder = new();
    private readonly IWindow window;

    private TestEngine(IWindow window)
    {
        this.window = window;
        EngineLog.Written += Record;
        Start(folder.Path);
    }

    public SteppedClock Clock { get; private set; } = new();

    public RecordingSoundDevice Sound { get; } = new();

    /// <summary>Whether frames draw the window's picture. Off unless asked for, since it is most of a frame's cost.</summary>
    public bool Draws { get; set; }

    /// <summary>
    /// Whether each frame, and each look at a condition that the test waits for, first waits for the work on other threads that tasks
    /// wait for, such as web requests, to end. Each such wait then takes one frame, and the stepped clock counts the same however busy
    /// the machine is.
    /// </summary>
    public bool AwaitsWorkElsewhere { get; set; }

    /// <summary>Raised after each frame that <see cref="Step"/> runs, however the test came to step it.</summary>
    public event Action? Stepped;

    public IEnumerable<string> LogLines => log.Select(entry => entry.Message);

    public IEnumerable<string> Errors => log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    /// <summary>The warnings and errors, which a player would see on the terminal.</summary>
    public IEnumerable<string> Complaints => log.Where(entry => entry.Level != LogLevel.Info).Select(entry => entry.Message);

    /// <summary>An engine without graphics, on the calling thread.</summary>
    public static TestEngine Headless(int width = 1280, int height = 720) => new(new NoWindow(width, height));

    /// <summary>Runs a test with real graphics, on the thread that owns the hidden window.</summary>
    public static void WithWindow(Action<TestEngine> test, int width = 1280, int height = 720) =>
        SharedWindow.Use(width, height, window =>
        {
            using var engine = new TestEngine(window);
            test(engine);
        });

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            if (AwaitsWorkElsewhere)
                AwaitWorkElsewhere();
            Runtime.RunFrame(Draws);
            ThrowIfAnythingThrew();
            Stepped?.Invoke();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * Clock.FramesPerSecond));

    /// <summary>Steps until something holds, for at most so many seconds of the stepped clock.</summary>
    public void StepUntil(Func<bool> condition, string what, double seconds = 30)
    {
        for (double deadline = Clock.Now + seconds; !Holds(condition); Step())
        {
            if (Clock.Now > deadline)
                throw TimedOut(what);
        }
    }

    /// <summary>Like <see cref="StepUntil"/> for what depends on other threads or sockets: the limit is on the wall clock.</summary>
    public void AwaitBackground(Func<bool> condition, string what, double seconds = 60)
    {
        for (var watch = Stopwatch.StartNew(); !Holds(condition); Step())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw TimedOut(what);
            Thread.Sleep(1);
        }
    }

    /// <summary>Presses a key or a pointer button and lets it go, a few frames each.</summary>
    public void Tap(Key key)
    {
        Input.Queue.Press(key);
        Step(3);
        Input.Queue.Release(key);
        Step(3);
    }

    public void ClickAt(Vector2 position)
    {
        Input.Queue.MovePointer(position);
        Step();
        Tap(Key.PointerLeft);
    }

    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        Step();
    }

    /// <summary>Draws one frame into artifacts/screens/NAME.png and returns that file's path.</summary>
    public string Screenshot(string name)
    {
        string path = Repository.PathOf($"artifacts/screens/{name}.png");
        Runtime.RunFrame(screenshot: path);
        ThrowIfAnythingThrew();
        return path;
    }

    /// <summary>Quits and starts an empty engine again, on the same data folder unless given another.</summary>
    public void Restart(string? dataFolder = null)
    {
        Runtime.Stop();
        ThrowIfAnythingThrew();
        Start(dataFolder ?? DataFolder.Root);
    }

    /// <summary>Takes the exceptions that a test provokes on purpose, so that they do not fail it.</summary>
    public List<LogEntry> TakeExceptions()
    {
        List<LogEntry> taken = [];
        while (unhandled.TryDequeue(out LogEntry entry))
            taken.Add(entry);
        return taken;
    }

    public void Dispose()
    {
        Runtime.Stop();
        EngineLog.Written -= Record;
        folder.Dispose();
        ThrowIfAnythingThrew();
    }

    private void Start(string dataFolder) =>
        Runtime.Start(new RuntimeOptions
        {
            DataFolder = dataFolder,
            Window = window,
            Sound = Sound,
            Clock = Clock = new SteppedClock(),
            RandomSeed = 1,
        });

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Exception is not null)
            unhandled.Enqueue(entry);
    }

    private void ThrowIfAnythingThrew()
    {
        if (!unhandled.IsEmpty)
            throw new InvalidOperationException(string.Join('\n', TakeExceptions().Select(entry => entry.Message)));
    }

    // A condition on what other threads do is then asked only once they have done it, and so in the same frame on any machine.
    private bool Holds(Func<bool> condition)
    {
        if (AwaitsWorkElsewhere)
            AwaitWorkElsewhere();
        return condition();
    }

    private void AwaitWorkElsewhere()
    {
        for (var watch = Stopwatch.StartNew(); Wait.WorkElsewhere > 0; Thread.Sleep(1))
        {
            if (watch.Elapsed.TotalSeconds > LongestWorkElsewhereSeconds)
                throw TimedOut("the work on other threads that tasks wait for");
        }
    }

    private TimeoutException TimedOut(string what) =>
        new($"Gave up waiting for {what}. The log ends:\n{string.Join('\n', LogLines.TakeLast(15))}");
}
