using System.Runtime.InteropServices;
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>One run of the game in a window: opens what it needs, runs it, and takes it down again.</summary>
internal sealed class Launcher
{
    private static readonly (int Width, int Height) DefaultSize = (1280, 720);

    private volatile bool anythingThrew;

    public required AppOptions Options { get; init; }

    public string? DataFolderPath { get; init; }

    /// <summary>
    /// In pixels; null for the usual size, enlarged on a desktop that enlarges everything and shrunk on a screen too small for it.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>How many frames to run on a stepped clock; null to play in real time until the window closes.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>Says in one line why the game cannot run, and returns the exit code for that.</summary>
    public static int Fail(string reason)
    {
        Console.Error.WriteLine($"falvin: {reason}");
        return 2;
    }

    public int Run()
    {
        EngineLog.Written += ShowInTerminal;
        try
        {
            using DataFolderLease data = DataFolderPath is not null ? DataFolderLease.Of(DataFolderPath)
                : Options.Scene is null ? DataFolderLease.OfUser()
                : DataFolderLease.ThrowAway();
            using var log = new LogFile(Path.Combine(data.Folder, "falvin.log"));
            (int width, int height) = Size ?? DefaultSize;
            using var window = new DesktopWindow("Falvin", width, height, Fullscreen, background: Theme.Night);
            if (Size is null && Frames is null && !Fullscreen)
                window.FitToDesktop();
            EngineLog.Info($"The window is {window.Width}x{window.Height}.");
            window.SetIcon("art/icon.png");
            Play(window, data.Folder);
            return Frames is not null && anythingThrew ? 1 : 0;
        }
        catch (Exception error) when (error.IsFileError() || error is PlatformNotSupportedException or ContentException)
        {
            return Fail(error.Message);
        }
    }

    private void Play(DesktopWindow window, string dataFolder)
    {
        using var speakers = new SpeakerDevice();
        Runtime.Start(new RuntimeOptions
        {
            DataFolder = dataFolder,
            Window = window,
            Sound = Frames is null ? speakers : null,
            Clock = Frames is null ? new SystemClock() : new SteppedClock(),
        });

        // Only now, since starting the engine forgets a request to quit.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInGoodOrder);
        try
        {
            if (Frames is { } count)
                RunStepped(count);
            else
                RunInRealTime();
        }
        finally
        {
            Runtime.Stop();
        }
    }

    private void RunInRealTime()
    {
        // Greeting the board holds the main thread for a second or so, and the window should not be blank meanwhile.
        SceneObject card = TitleCard().Spawn();
        Runtime.RunFrame();
        EngineLog.Info("The first frame is drawn.");
        card.DestroyNow();

        Startup.Run(Options);
        Runtime.RunFrame();
        EngineLog.Info("The game is running.");
        Runtime.RunUntilQuit();
    }

    /// <summary>In the colour with which the brand's film opens.</summary>
    private static SceneObject TitleCard() =>
        Ui.Canvas("TitleCard").Add(Ui.Shade(Theme.Night), Ui.Picture(new Sprite("art/logo/en") { Mipmaps = false }, 680, 240));

    private void RunStepped(int count)
    {
        Startup.Run(Options);
        for (int frame = 1; frame <= count && !Runtime.QuitRequested; frame++)
            Runtime.RunFrame(screenshot: frame == count ? Screenshot : null);
    }

    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Runtime.Quit();
    }

    private void ShowInTerminal(LogEntry entry)
    {
        if (entry.Exception is not null)
            anythingThrew = true;
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine($"{(entry.Level == LogLevel.Warning ? "warning" : "error")}: {entry.Message}");
    }
}
