using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>What must be known about the display before a window is opened.</summary>
internal static partial class Display
{
    // How the drawing contexts that draw on the processor name themselves.
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "Software Rasterizer", "GDI Generic", "Microsoft Basic Render", "Apple Software Renderer"];

    private static bool? drawsOnProcessor;

    /// <summary>
    /// False where drawing falls to a software renderer, for which multisampling doubles the cost of a frame. Until a window is
    /// open, it is told from the devices present; a device whose driver does not work still leaves the drawing to the processor,
    /// which the open window's renderer then says.
    /// </summary>
    public static bool HasGraphicsCard => drawsOnProcessor is { } software ? !software : HasGraphicsDevice;

    private static bool HasGraphicsDevice =>
        !OperatingSystem.IsLinux()
        || File.Exists("/dev/nvidiactl")
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any());

    /// <summary>The threads a software renderer draws on: as many as it is told to, else one a core.</summary>
    public static int SoftwareRendererThreads =>
        int.TryParse(Environment.GetEnvironmentVariable("LP_NUM_THREADS"), out int told) ? told : Environment.ProcessorCount;

    /// <summary>Takes note of the renderer of the drawing context just made, by the name it gives.</summary>
    public static void LearnRenderer(string renderer) => drawsOnProcessor = IsSoftware(renderer);

    /// <summary>Whether a renderer, by the name its drawing context gives, draws on the processor.</summary>
    public static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Opening a window without a display crashes the process, so this is asked first.</summary>
    public static bool CanBeOpened()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            // Left open on purpose: a server whose last client leaves resets itself, and turns the window away meanwhile.
            return XOpenDisplay(0) != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The X connection of the open window; 0 on other systems.</summary>
    public static nint Connection => OperatingSystem.IsLinux() ? glXGetCurrentDisplay() : 0;

    /// <summary>Lasts until the window closes. Does nothing where the system offers no way.</summary>
    public static void SuspendScreenSaver()
    {
        try
        {
            if (Connection is not 0 and nint display && XScreenSaverQueryExtension(display, out _, out _) != 0)
                XScreenSaverSuspend(display, 1);
        }
        catch (DllNotFoundException)
        {
            EngineLog.Info("The screen saver cannot be suspended, because libXss is not installed.");
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libXss.so.1")]
    private static partial int XScreenSaverQueryExtension(nint display, out int firstEvent, out int firstError);

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(nint display, int suspend);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);
}
