namespace Falvin.AR;

/// <summary>Sharing on a desktop: a copy in the user's pictures, opened in whatever program the desktop has for it.</summary>
public static class ShareSheet
{
    static ShareSheet() => Runtime.Stopped += () => (Folder, Finished) = (DefaultFolder, null);

    /// <summary>Raised with the copy's path, or with null when it could not be made.</summary>
    public static event Action<string?>? Finished;

    public static string Folder { get; set; } = DefaultFolder;

    private static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify), "Falvin");

    public static void Share(string path, string mimeType) => Share(Path.GetFileName(path), mimeType, () =>
        StoredFile.ReadBytes(path, StoredFile.Picture) ?? throw new FileNotFoundException($"'{path}' is missing."));

    /// <summary>Shares something that is not a file yet.</summary>
    public static void Share(string fileName, string mimeType, Func<byte[]> contents)
    {
        string copy = Path.GetFullPath(Path.Combine(Folder, fileName));
        try
        {
            AtomicFile.Write(copy, contents());
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"'{fileName}' could not be shared: {error.Message}");
            Finished?.Invoke(null);
            return;
        }

        EngineLog.Info($"Shared '{copy}' as {mimeType}");
        Finished?.Invoke(copy);

        // The desktop chooses the program by the file's ending, so a file that merely lay among the creations must not get that far.
        if ((mimeType, Path.GetExtension(copy)) is ("image/gif", ".gif") or ("application/pdf", ".pdf"))
            Browser.Launch(new Uri(copy));
    }
}
