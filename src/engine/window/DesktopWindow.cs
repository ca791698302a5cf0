using System.Runtime.InteropServices;
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>The native window and its graphics device. There is at most one, used only by the thread that opened it.</summary>
public sealed class DesktopWindow : IWindow, IDisposable
{
    private const int SmallestWidth = 320;
    private const int SmallestHeight = 240;
    private const float LargestShareOfMonitor = 0.9f;

    private readonly DesktopInput? input;
    private readonly Raylib_cs.Color background;

    /// <param name="hidden">A hidden window only draws: it takes no input and does not wait for the display.</param>
    /// <param name="background">What every frame is drawn on, and what the window shows before its first frame.</param>
    /// <exception cref="PlatformNotSupportedException">There is no display to open it on.</exception>
    public DesktopWindow(string title, int width, int height, bool fullscreen = false, bool hidden = false, Color? background = null)
    {
        Color32 colour = background ?? Color.Black;
        this.background = new Raylib_cs.Color(colour.R, colour.G, colour.B, colour.A);
        if (!Display.CanBeOpened())
            throw new PlatformNotSupportedException("There is no display to open a window on.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (hidden ? ConfigFlags.HiddenWindow : ConfigFlags.VSyncHint);
        bool multisampled = Display.HasGraphicsCard;
        Open(flags | (multisampled ? ConfigFlags.Msaa4xHint : 0), width, height, title);
        if (multisampled && !Display.HasGraphicsCard)
        {
            // A graphics device without a working driver leaves the drawing to the processor, where multisampling doubles a frame's cost.
            Raylib.CloseWindow();
            Open(flags, width, height, title);
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (hidden)
            return;

        // Until the game draws, the display would show whatever it had there, often a white or grey rectangle.
        BeginDrawing(clear: true);
        EndDrawing();

        input = new DesktopInput();
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        if (fullscreen)
            Raylib.ToggleBorderlessWindowed();
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool HasGraphics => true;

    public bool CloseRequested => input?.CloseRequested ?? false;

    public bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>
    /// Enlarges the window as much as the desktop enlarges everything else, but no further than its monitor has room for, and
    /// shrinks it, keeping its shape, to fit a monitor smaller than it. Without a graphics card it never grows, since a frame then
    /// costs as much as it has pixels.
    /// </summary>
    public void FitToDesktop()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var monitorSize = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = new Vector2(Width, Height);
        if (monitorSize.X <= 0 || monitorSize.Y <= 0 || size.X <= 0 || size.Y <= 0)
            return;
        Vector2 room = monitorSize / size;
        float fits = MathF.Min(room.X, room.Y);
        float growth = Display.HasGraphicsCard ? Raylib.GetWindowScaleDPI().X : 1;
        float scale = fits < 1 ? fits : MathF.Max(1, MathF.Min(growth, fits * LargestShareOfMonitor));
        if (MathF.Abs(scale - 1) * MathF.Max(size.X, size.Y) < 1)
            return;

        size = Vector2.Round(size * scale);
        Vector2 corner = Raylib.GetMonitorPosition(monitor) + (monitorSize - size) / 2;
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Resize((int)size.X, (int)size.Y);
    }

    public void SetIcon(string contentPath)
    {
        var icon = Raylib.LoadImage(Content.PathOf(contentPath));
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    public void Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);

        // The display answers in its own time, and the back buffer follows only after a swap.
        double deadline = Raylib.GetTime() + 2;
        do
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }
        while ((Width != width || Height != height) && Raylib.GetTime() < deadline);
        Raylib.BeginDrawing();
        Raylib.EndDrawing();
    }

    public void KeepScreenOn() => Display.SuspendScreenSaver();

    public void PollInput(InputQueue queue) => input?.Poll(queue);

    public void BeginDrawing(bool clear)
    {
        Raylib.BeginDrawing();
        if (clear)
            Raylib.ClearBackground(background);
    }

    public void EndDrawing()
    {
        // Not Raylib.EndDrawing, which also polls and would use up input events before they are read.
        Rlgl.DrawRenderBatchActive();
        Raylib.SwapScreenBuffer();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static unsafe void Open(ConfigFlags flags, int width, int height, string title)
    {
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (Marshal.PtrToStringUTF8((nint)GL.GetString(GL.Renderer)) is { } renderer)
            Display.LearnRenderer(renderer);
    }
}
