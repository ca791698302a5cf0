using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Falvin.Engine;

/// <summary>
/// Reads and writes what is kept between runs without trusting what is found there. Only a regular file no larger than a cap that
/// fits its kind is read: a pipe, a device, a folder, a huge or sparse file and one that cannot be read are refused at once, and
/// nothing waits for a pipe's other end. Nothing is written through a link that leads out of the data folder.
/// </summary>
public static unsafe partial class StoredFile
{
    /// <summary>Settings, indexes and the like, which hold a few hundred bytes.</summary>
    public const long SmallRecord = 1 << 20;

    /// <summary>A player's record, save game or queued message: kilobytes, or a few hundred of them for a long history.</summary>
    public const long Record = 16 << 20;

    /// <summary>A picture or an animation made or received by the game.</summary>
    public const long Picture = 64 << 20;

    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, Truncate = 0x200, AppendOnly = 0x400, NonBlocking = 0x800;
    private const int NoFollow = 0x20000, CloseOnExec = 0x80000;

    /// <summary>Read and write for the owner, read for the others.</summary>
    private const int NewFileMode = 0x1A4;

    private const int NoSuchFile = 2, NotAFolder = 20, PermissionDenied = 13, TooManyLinks = 40;
    private const uint TypeBits = 0xF000, RegularFile = 0x8000;

    /// <summary>The bytes, or null when there is no file.</summary>
    /// <exception cref="IOException">It is not a regular file, is larger than the cap, or cannot be read.</exception>
    public static byte[]? ReadBytes(string path, long cap)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) ? Checked(File.ReadAllBytes(path), path, cap) : null;

        using SafeFileHandle? file = OpenChecked(path, cap, out long size);
        if (file is null)
            return null;

        // One byte more than the cap shows a file that grew while it was read.
        byte[] buffer = new byte[(int)Math.Min(size, cap) + 1];
        int length = 0;
        for (int read; length < buffer.Length && (read = RandomAccess.Read(file, buffer.AsSpan(length), length)) > 0;)
            length += read;
        return Checked(buffer[..length], path, cap);
    }

    /// <summary>
    /// For a file that a library opens by its name: true when it may be, false when there is none. What is swapped in after this
    /// returns is not seen, so use it only where the file was written by the game itself.
    /// </summary>
    /// <exception cref="UnusableFileException">It is not a regular file, or is larger than the cap.</exception>
    public static bool IsThere(string path, long cap)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) && new FileInfo(path).Length <= cap;

        using SafeFileHandle? file = OpenChecked(path, cap, out _);
        return file is not null;
    }

    /// <summary>The text, read as UTF-8 unless a byte order mark says otherwise, or null when there is no file.</summary>
    /// <exception cref="IOException">It is not a regular file, is larger than the cap, or cannot be read.</exception>
    public static string? ReadText(string path, long cap)
    {
        if (ReadBytes(path, cap) is not { } bytes)
            return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static byte[] Checked(byte[] bytes, string path, long cap) =>
        bytes.Length <= cap ? bytes : throw new UnusableFileException(path, $"it holds more than the {cap} bytes that such a file may");

    /// <summary>Adds bytes at the end of a file, making it if need be, as <see cref="OpenForWriting"/> opens it.</summary>
    /// <exception cref="IOException">The file system refuses, or something else than a regular file is there.</exception>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        using FileStream file = OpenForWriting(path, append: true);
        file.Write(bytes);
    }

    /// <summary>
    /// Opens a file to write, making it if need be, and emptying it unless appending. Only a regular file is written, never through
    /// a link at its place or through one on the way that leads out of the data folder, and a pipe with no reader is not waited for.
    /// </summary>
    /// <exception cref="IOException">The file system refuses, or something else than a regular file is there.</exception>
    public static FileStream OpenForWriting(string path, bool append)
    {
        RefuseLinksOut(path);
        if (!OperatingSystem.IsLinux())
            return new FileStream(path, append ? FileMode.Append : FileMode.Create, FileAccess.Write);

        int flags = WriteOnly | Create | (append ? AppendOnly : Truncate) | NoFollow | NonBlocking | CloseOnExec;
        int descriptor = OpenFile(path, flags, NewFileMode);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new UnusableFileException(path, error == TooManyLinks ? "it is a link" : Marshal.GetPInvokeErrorMessage(error));
        }

        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        if ((StatusOf(file, path).Mode & TypeBits) != RegularFile)
        {
            file.Dispose();
            throw new UnusableFileException(path, "it is not a regular file");
        }

        return new FileStream(file, FileAccess.Write, bufferSize: 0);
    }

    /// <summary>Throws when a folder on the way to the path from the data folder is a link to somewhere outside.</summary>
    /// <exception cref="UnusableFileException">Such a link is there.</exception>
    public static void RefuseLinksOut(string path)
    {
        string root = DataFolder.Root + Path.DirectorySeparatorChar;
        string full = Path.GetFullPath(path);
        if (DataFolder.Root == "" || !full.StartsWith(root, StringComparison.Ordinal))
            return;

        for (string? step = Path.GetDirectoryName(full); step != null && step.Length >= root.Length; step = Path.GetDirectoryName(step))
        {
            var entry = new DirectoryInfo(step);
            if (entry.LinkTarget is null)
                continue;
            string target = entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? "";
            if (!(target + Path.DirectorySeparatorChar).StartsWith(root, StringComparison.Ordinal))
                throw new UnusableFileException(path, $"'{step}' is a link out of the data folder");
        }
    }

    /// <summary>Opens without waiting, as a pipe with no writer would have it. Null when nothing is there.</summary>
    private static SafeFileHandle? OpenChecked(string path, long cap, out long size)
    {
        size = 0;
        int descriptor = OpenFile(path, ReadOnly | NonBlocking | CloseOnExec, 0);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error switch
            {
                NoSuchFile or NotAFolder => null,
                PermissionDenied => throw new UnusableFileException(path, "it may not be read"),
                _ => throw new UnusableFileException(path, Marshal.GetPInvokeErrorMessage(error)),
            };
        }

        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            (uint mode, size) = StatusOf(file, path);
            if ((mode & TypeBits) != RegularFile)
                throw new UnusableFileException(path, "it is not a regular file");
            if (size > cap)
                throw new UnusableFileException(path, $"it holds {size} bytes, more than the {cap} that such a file may");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static (uint Mode, long Size) StatusOf(SafeFileHandle file, string path)
    {
        // The C library's status record: on x86-64 the type and permissions follow three 8-byte fields, elsewhere two; the size
        // is the seventh 8-byte field on both.
        byte* status = stackalloc byte[256];
        if (FileStatus((int)file.DangerousGetHandle(), status) != 0)
            throw new UnusableFileException(path, Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        int modeAt = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16;
        return (*(uint*)(status + modeAt), *(long*)(status + 48));
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc.so.6", EntryPoint = "fstat", SetLastError = true)]
    private static partial int FileStatus(int descriptor, byte* status);
}
