using System.Diagnostics;

namespace Falvin.App.Tests;

/// <summary>A file system of a few megabytes in memory, which a test can fill to the last byte. Only root can mount it.</summary>
internal sealed class SmallDisk : IDisposable
{
    private const int LargestBlock = 1 << 16;

    private readonly TemporaryFolder folder = new();

    public SmallDisk(int megabytes) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", Path);

    public string Path => folder.Path;

    /// <summary>Writes until the disk takes nothing more, not even a byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(folder.PathOf("filler"), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        for (int block = LargestBlock; block > 0; block /= 2)
        {
            try
            {
                while (true)
                    filler.Write(new byte[block]);
            }
            catch (IOException)
            {
            }
        }
    }

    public void Dispose()
    {
        Run("umount", "--lazy", Path);
        folder.Dispose();
    }

    private static void Run(string command, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(command, arguments) { RedirectStandardError = true })!;
        string complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} {string.Join(' ', arguments)} failed: {complaint}");
    }
}
