using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>
/// Looks at the X events that the next poll will consume. The window library keeps only a button's latest state,
/// so without this a click that begins and ends within one slow frame would be lost.
/// </summary>
internal static unsafe partial class PendingClicks
{
    private const int ButtonPress = 4;

    /// <summary>The place of the button's number in an X button event, counted in 32-bit words on a 64-bit system.</summary>
    private const int ButtonWord = 21;

    private const int EventWords = 48;

    /// <summary>A bit for each X button (1 left, 2 middle, 3 right) whose press is waiting; none on other systems.</summary>
    public static int Peek()
    {
        if (!Environment.Is64BitProcess || Display.Connection is not (not 0 and nint display))
            return 0;
        int pressed = 0;
        int* unused = stackalloc int[EventWords];
        _ = XCheckIfEvent(display, unused, &NotePress, &pressed);
        return pressed;
    }

    /// <summary>Never matches, which leaves every event in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int NotePress(nint display, int* xEvent, int* pressed)
    {
        if (xEvent[0] == ButtonPress)
            *pressed |= 1 << xEvent[ButtonWord];
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(nint display, int* match, delegate* unmanaged<nint, int*, int*, int> matches, int* argument);
}
