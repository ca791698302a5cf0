/*
 * Binds OpenGL entry points to function pointers, so that callers invoke the fields as if they
 * were static methods. The first use of a pointer runs the static initialisers: the platform's
 * library is loaded, then each function is looked up in it by its exported name. The calls act on
 * whichever context is current on the calling thread, so one must exist by then. The constants are
 * compiled into their callers and load nothing.
 */
using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>The few OpenGL 1.1 calls that Raylib does not pass on.</summary>
internal static unsafe class GL
{
    public const int Lines = 0x0001;
    public const int Triangles = 0x0004;
    public const int DepthBufferBit = 0x0100;
    public const int LessOrEqual = 0x0203;
    public const int GreaterOrEqual = 0x0206;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int Texture2D = 0x0DE1;
    public const int Renderer = 0x1F01;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Rgba = 0x1908;
    public const int ColorBufferBit = 0x4000;
    public const int FuncAdd = 0x8006;

    /// <summary>
    /// Must stay above the pointers: static fields are initialised in the order they are written,
    /// and each lookup needs this handle.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly delegate* unmanaged<int, void> Clear =
        (delegate* unmanaged<int, void>)Find("glClear");

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");

    public static readonly delegate* unmanaged<double, void> ClearDepth =
        (delegate* unmanaged<double, void>)Find("glClearDepth");

    /// <summary>
    /// Arguments run target, level, x and y in the texture, x and y in the framebuffer, width,
    /// height.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> CopyTexSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)Find("glCopyTexSubImage2D");

    public static readonly delegate* unmanaged<int, void> DepthFunc =
        (delegate* unmanaged<int, void>)Find("glDepthFunc");

    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays =
        (delegate* unmanaged<int, int, int, void>)Find("glDrawArrays");

    /// <summary>
    /// With an index buffer bound, the last argument is a byte offset into it and not an address.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");

    /// <summary>
    /// Returns at once, where Finish blocks until the device has done all the work.
    /// </summary>
    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Find("glFlush");

    public static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Find("glFinish");

    public static readonly delegate* unmanaged<int, void> FrontFace =
        (delegate* unmanaged<int, void>)Find("glFrontFace");

    /// <summary>
    /// The bytes end in a zero and belong to the driver, so a caller must not free them.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*> GetString =
        (delegate* unmanaged<int, byte*>)Find("glGetString");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    /// <summary>
    /// Throws when the name is not exported, so a missing function fails while the class
    /// initialises and not as a call through null.
    /// </summary>
    private static nint Find(string function) => NativeLibrary.GetExport(Library, function);
}
