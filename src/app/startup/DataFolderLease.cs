namespace Falvin.App;

/// <summary>Holds a data folder for one running game, so that two copies never write the same profiles.</summary>
internal sealed class DataFolderLease : IDisposable
{
    private readonly FileStream lockFile;
    private readonly bool isThrowAway;

    /// <exception cref="IOException">The folder cannot be written or is in use; the message says which.</exception>
    private DataFolderLease(string folder, bool isThrowAway)
    {
        Folder = folder;
        this.isThrowAway = isThrowAway;
        string lockPath = Path.Combine(folder, ".lock");
        try
        {
            Directory.CreateDirectory(folder);
            MakeLockFile(lockPath);
        }
        catch (Exception error) when (error.IsFileError() || error is ArgumentException)
        {
            throw CannotWrite(error);
        }

        try
        {
            // The system lets go of the lock when the process ends, however it ends.
            lockFile = new FileStream(lockPath, FileMode.Open, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw CannotWrite(error);
        }
        catch (IOException error) when (IsSharingViolation(error))
        {
            throw new IOException(
                $"Falvin is already running with the data folder {folder}. Close it first, or choose another with --data-dir.");
        }
    }

    public string Folder { get; }

    public static DataFolderLease Of(string folder) => new(folder, isThrowAway: false);

    public static DataFolderLease OfUser() => Of(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "falvin"));

    public static DataFolderLease ThrowAway() => new(Directory.CreateTempSubdirectory("falvin-").FullName, isThrowAway: true);

    public void Dispose()
    {
        lockFile.Dispose();
        if (isThrowAway)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>A pipe or a device there would hold the start for ever, or lock nothing; no copy of the game made it.</summary>
    private static void MakeLockFile(string path)
    {
        try
        {
            if (StoredFile.IsThere(path, long.MaxValue))
                return;
        }
        catch (UnusableFileException)
        {
            File.Delete(path);
        }

        File.WriteAllBytes(path, []);
    }

    // "Would block" on Linux and macOS, a sharing violation on Windows.
    private static bool IsSharingViolation(IOException error) => (error.HResult & 0xFFFF) is 11 or 35 or 32;

    private IOException CannotWrite(Exception cause) => new($"The data folder {Folder} cannot be written: {cause.Message}");
}
