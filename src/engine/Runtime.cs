using System.Collections.Concurrent;
using Falvin.Engine.UI;

namespace Falvin.Engine;

/// <summary>
/// The engine's life and its frame. Everything but <see cref="Post"/> and <see cref="Quit"/> belongs to the thread that started it.
/// </summary>
public static class Runtime
{
    private const int HighestFrameRate = 150;
    private const int MinimizedFrameRate = 20;

    private static readonly ConcurrentQueue<Action> Posted = [];
    private static volatile bool quitRequested;
    private static int mainThreadId;

    /// <summary>
    /// Raised once when the engine has stopped and every object is gone. State kept in static fields is reset from here,
    /// so that a test can start the application again in the same process. Listeners stay for the life of the process.
    /// </summary>
    public static event Action? Stopped;

    /// <summary>
    /// Raised in every frame after the widgets have had its input and before any update, for what turns that input into another device's.
    /// </summary>
    public static event Action? InputRead;

    /// <summary>
    /// Raised in every frame once all of it has gone to the graphics device, before the picture is shown and also when there is none.
    /// What is read back from the device waits least here, as the device has had the whole frame in hand.
    /// </summary>
    public static event Action? Drawn;

    /// <summary>
    /// Raised in every frame after the late phase, before any camera draws and also when none will. The lights' shadow maps are
    /// then drawn for the cameras on the window, so that the device has them in hand first; drawing queued here follows them.
    /// </summary>
    public static event Action? Rendering;

    /// <summary>The most frames a second that <see cref="RunUntilQuit"/> runs.</summary>
    public static int TargetFrameRate { get; set; } = HighestFrameRate;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public static IWindow Window { get; private set; } = new NoWindow();

    /// <summary>Whether textures, shaders and render targets can be used.</summary>
    public static bool HasGraphics => Window.HasGraphics;

    /// <summary>True from the quit hooks on, while everything is taken down.</summary>
    public static bool IsStopping { get; private set; }

    public static bool QuitRequested => quitRequested || Window.CloseRequested;

    public static void Start(RuntimeOptions options)
    {
        quitRequested = IsStopping = false;
        mainThreadId = Environment.CurrentManagedThreadId;
        TargetFrameRate = HighestFrameRate;
        Posted.Clear();
        Window = options.Window;
        SoundOutput.Device = options.Sound;
        Screen.Follow(Window);
        DataFolder.Open(options.DataFolder);
        StoredSettings.Load();
        Time.Reset(options.Clock);
        Input.Reset();
        SharedRandom.Seed(options.RandomSeed);
    }

    /// <summary>Runs an action on the main thread as the next frame begins. Safe from any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Ends <see cref="RunUntilQuit"/> after the current frame. Safe from any thread.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Runs frames in real time. A minimised window gets few of them, and no pictures.</summary>
    public static void RunUntilQuit()
    {
        while (!QuitRequested)
        {
            bool isSeen = !Window.IsMinimized;
            RunFrame(draw: isSeen);

            // Where the display does not set the pace, rest; a click that falls between two polls would be lost, so keep polling.
            double nextFrame = Time.PreciseRealNow + 1.0 / (isSeen ? TargetFrameRate : MinimizedFrameRate);
            while (Time.Clock.Now < nextFrame)
            {
                Time.Clock.Sleep(TimeSpan.FromMilliseconds(1));
                Window.PollInput(Input.Queue);
            }
        }
    }

    /// <summary>Runs one frame.</summary>
    /// <param name="draw">False leaves out the window's picture. What goes into render targets is still rendered.</param>
    /// <param name="screenshot">A PNG file to save the picture to.</param>
    public static void RunFrame(bool draw = true, string? screenshot = null)
    {
        Time.BeginFrame();
        RunPosted();

        Window.PollInput(Input.Queue);
        Screen.Follow(Window);
        Input.BeginFrame();
        FrameHooks.StartNewComponents();
        UiSystem.HandleInput();
        Guard(InputRead, "A listener to input");

        while (Time.NextFixedStep())
        {
            FrameHooks.Run(Hook.FixedUpdate);
            Guard(Physics.Step, "The physics step");
        }

        FrameHooks.Run(Hook.Update);
        FrameTasks.Resume(TaskPhase.Update);
        FrameHooks.Run(Hook.Animate);
        FrameHooks.Run(Hook.LateUpdate);
        UiSystem.LayOut();

        GpuMemory.Sweep();
        if (draw && HasGraphics)
        {
            using FrameProfile.Section section = FrameProfile.Time("shadow map");
            Light.PrepareAll(Camera.WindowLayers());
        }

        Guard(Rendering, "A listener to the frame's drawing");
        Camera.RenderAll(intoWindow: false);
        if (draw && HasGraphics)
        {
            Draw(screenshot);
        }
        else
        {
            Guard(Drawn, "A listener to the drawn frame");
            FrameHooks.Compact(Hook.Gui);
        }

        FrameTasks.Resume(TaskPhase.EndOfFrame);
        Destruction.Run();
        Scenes.RunLoads();
    }

    /// <summary>Tells every component that the application was suspended or resumed.</summary>
    public static void SetPaused(bool paused) => Broadcast(paused ? Hook.AppPause : Hook.AppResume);

    /// <summary>Calls the quit hooks, destroys every object and saves the settings.</summary>
    public static void Stop()
    {
        IsStopping = true;
        Broadcast(Hook.Quit);
        Scenes.Reset();
        Physics.Reset();
        Destruction.Reset();
        FrameTasks.Reset();
        FrameHooks.Reset();
        Content.Reset();
        StoredSettings.Save();
        Stopped?.Invoke();
    }

    /// <summary>Runs an action as the engine runs hooks: an exception is logged and goes no further.</summary>
    public static void Guard(Action? action, string context)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, context);
        }
    }

    private static void Draw(string? screenshot)
    {
        // A camera that clears its picture, or whose first drawing covers it, leaves nothing of the window's own clear to be seen.
        using (FrameProfile.Time("window clear"))
            Window.BeginDrawing(clear: Camera.Main is not { Clear: CameraClear.ColorAndDepth or CameraClear.Depth });
        Camera.RenderAll(intoWindow: true);
        using (FrameProfile.Time("interface"))
        {
            Guard(UiSystem.Draw, "Drawing the widgets");
            FrameHooks.Run(Hook.Gui);
            Guard(Gui.Submit, "Drawing the immediate controls");
        }

        Guard(Drawn, "A listener to the drawn frame");
        if (screenshot is not null)
            Screen.SavePicture(screenshot);
        using (FrameProfile.Time("present"))
            Window.EndDrawing();
    }

    private static void RunPosted()
    {
        // What these post in turn waits for the next frame.
        for (int waiting = Posted.Count; waiting > 0 && Posted.TryDequeue(out Action? action); waiting--)
            Guard(action, "A posted action");
    }

    private static void Broadcast(Hook hook)
    {
        foreach (Component component in Scenes.FindAll<Component>(includeInactive: true))
            component.Call(hook);
    }
}
