namespace Falvin.Engine;

public static class FileErrors
{
    /// <summary>True for what the file system throws when it refuses: a full disk, a missing file, no permission.</summary>
    public static bool IsFileError(this Exception error) => error is IOException or UnauthorizedAccessException;
}
