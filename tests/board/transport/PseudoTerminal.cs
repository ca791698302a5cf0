/*
 * Opens a pseudo terminal through libc and links its far side to the given path, so that code
 * under test can open it like a serial port. Bytes from the virtual board go out through Deliver.
 * Pump, run on each Runtime.InputRead, brings in what the port's user wrote and steps the board.
 * Dispose undoes this and makes the path vanish.
 */
using System.Runtime.InteropServices;
using Falvin.StandIns.Board;

namespace Falvin.Board.Tests;

/// <summary>A real serial device, under a name that can come and go, with a virtual board at its far end.</summary>
internal sealed class PseudoTerminal : IBoardLink, IDisposable
{
    /// <summary>
    /// These are Linux's numeric values for the open flags, and other systems number them
    /// differently.
    /// </summary>
    private const int ReadWrite = 0x2, NoControllingTerminal = 0x100, NonBlocking = 0x800, CloseOnExec = 0x80000;

    private readonly int master = posix_openpt(ReadWrite | NoControllingTerminal | NonBlocking | CloseOnExec);
    private readonly VirtualBoard board;
    private readonly string path;

    public PseudoTerminal(VirtualBoard board, string path)
    {
        (this.board, this.path) = (board, path);
        // The terminal must be granted and unlocked before its far side can be opened.
        Assert.True(master >= 0 && grantpt(master) == 0 && unlockpt(master) == 0 && board.Open(this));
        File.CreateSymbolicLink(path, Marshal.PtrToStringUTF8(ptsname(master))!);
        Runtime.InputRead += Pump;
    }

    public void Deliver(byte[] bytes, bool primary) => write(master, bytes, bytes.Length);

    public void Drop()
    {
    }

    /// <summary>Pulls the cable.</summary>
    public void Dispose()
    {
        // Pump must stop before the descriptor is closed, or it would read from a closed one.
        Runtime.InputRead -= Pump;
        board.Close(this);
        File.Delete(path);
        close(master);
    }

    [DllImport("libc")] private static extern int posix_openpt(int flags);
    [DllImport("libc")] private static extern int grantpt(int descriptor);
    [DllImport("libc")] private static extern int unlockpt(int descriptor);
    [DllImport("libc")] private static extern nint ptsname(int descriptor);
    [DllImport("libc")] private static extern nint read(int descriptor, byte[] buffer, nint count);
    [DllImport("libc")] private static extern nint write(int descriptor, byte[] buffer, nint count);
    [DllImport("libc")] private static extern int close(int descriptor);

    private void Pump()
    {
        var buffer = new byte[4096];
        // The descriptor is non-blocking, so an idle line gives -1 at once and is skipped.
        if ((int)read(master, buffer, buffer.Length) is > 0 and var count)
            board.Receive(buffer[..count]);
        board.Step(Time.RealDelta);
    }
}
