using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>Linux's sound library fills the terminal with complaints while it is searched for a card that is not there.</summary>
internal static class AlsaMessages
{
    public static unsafe void Silence()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
    }
}
