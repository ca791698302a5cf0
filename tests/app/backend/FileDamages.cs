using System.Diagnostics;

namespace Falvin.App.Tests;

/// <summary>What can be found where a stored file should be: a torn or scrambled copy, or something that is no file to read.</summary>
internal static class FileDamages
{
    /// <summary>Each damage with its name; each replaces whatever is at the path it is given.</summary>
    public static IEnumerable<(string How, Action<string> Damage)> All(byte[] sound, Random random)
    {
        yield return ("half of it", path => File.WriteAllBytes(path, sound[..(sound.Length / 2)]));
        yield return ("scrambled", path => File.WriteAllBytes(path, random.GetItems<byte>([.. sound, 0, 255], sound.Length + 1)));
        foreach ((string How, Action<string> Damage) damage in NoFileToRead())
            yield return damage;
    }

    /// <summary>What must be refused before it is read.</summary>
    public static IEnumerable<(string How, Action<string> Damage)> NoFileToRead()
    {
        yield return ("a pipe with no writer", path => Replace(path, () => Run("mkfifo", path)));
        yield return ("a link to an endless device", path => Replace(path, () => File.CreateSymbolicLink(path, "/dev/zero")));
        yield return ("1.5 GB, nearly all of it holes", path => SetLength(path, 3L << 29));
        yield return ("unreadable", MakeUnreadable);
    }

    /// <summary>Whoever may read anything meets a file that fails on reading instead.</summary>
    private static void MakeUnreadable(string path)
    {
        if (Environment.IsPrivilegedProcess)
            Replace(path, () => File.CreateSymbolicLink(path, "/proc/self/mem"));
        else if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.None);
    }

    private static void SetLength(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Open);
        file.SetLength(length);
    }

    private static void Replace(string path, Action make)
    {
        File.Delete(path);
        make();
    }

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
