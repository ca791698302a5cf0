using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>What must be known about the display before a window is opened.</summary>
internal static partial class Display
{
    /// <summary>False where drawing falls to a software renderer, for which multisampling doubles the cost of a frame.</summary>
    public static bool HasGraphicsCard =>
        !OperatingSystem.IsLinux()
        || File.Exists("/dev/nvidiactl")
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any());

    /// <summary>Opening a window without a display crashes the process, so this is asked first.</summary>
    public static bool CanBeOpened()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display != 0)
                _ = XCloseDisplay(display);
            return display != 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
