using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace zel;

/// <summary>Reading and moving stored files so that nothing is ever thrown away by accident.</summary>
internal static class StoreFiles
{
    /// <summary>The folder, beside a file that could not be used, in which it is kept.</summary>
    public const string SetAsideFolder = "damaged";

    /// <summary>Reads a record. False when the file is missing, or is damaged, in which case it is set aside.</summary>
    public static bool TryRead<T>(string path, Func<T, bool> isSound, [NotNullWhen(true)] out T? record)
    {
        record = default;
        try
        {
            if (StoredFile.ReadText(path, StoredFile.Record) is not { } text)
                return false;
            record = Json.Read<T>(text)!;
            if (isSound(record))
                return true;
            SetAside(path, "its content makes no sense");
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            SetAside(path, error.Message);
        }

        return false;
    }

    /// <summary>Moves a file out of the way and says so in the log.</summary>
    public static void SetAside(string path, string why)
    {
        try
        {
            string kept = MoveAside(path, Path.GetDirectoryName(path)!);
            EngineLog.Error($"'{path}' cannot be used ({why}). It is kept as '{kept}'.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Error($"'{path}' cannot be used ({why}), nor moved away: {error.Message}");
        }
    }

    /// <summary>
    /// Moves a folder, merging it into the target when that exists. Of two files with one name the target's stays in use.
    /// </summary>
    public static void MoveFolder(string source, string target)
    {
        if (!Directory.Exists(source))
            return;

        if (!Directory.Exists(target))
        {
            Directory.Move(source, target);
            return;
        }

        foreach (string file in Directory.GetFiles(source))
        {
            string moved = Path.Combine(target, Path.GetFileName(file));
            if (File.Exists(moved))
                MoveAside(file, target);
            else
                File.Move(file, moved);
        }

        foreach (string folder in Directory.GetDirectories(source))
            MoveFolder(folder, Path.Combine(target, Path.GetFileName(folder)));
        Directory.Delete(source);
    }

    /// <summary>Moves a file, if there is one, over any at the target.</summary>
    public static void MoveFile(string source, string target)
    {
        if (File.Exists(source))
            File.Move(source, target, overwrite: true);
    }

    /// <summary>Deletes a file that does no harm if it stays.</summary>
    public static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            EngineLog.Info($"'{path}' could not be deleted: {error.Message}");
        }
    }

    /// <summary>A name in the folder made of the present time, or of the first hundredth of a second after it that is free.</summary>
    public static string FreeTimestampPath(string folder, string ending)
    {
        for (DateTime time = DateTime.UtcNow; ; time = time.AddMilliseconds(10))
        {
            string path = Path.Combine(folder, Timestamp.Of(time) + ending);
            if (!File.Exists(path) && !Directory.Exists(path))
                return path;
        }
    }

    private static string MoveAside(string path, string intoFolder)
    {
        string folder = Directory.CreateDirectory(Path.Combine(intoFolder, SetAsideFolder)).FullName;
        string kept = FreeTimestampPath(folder, "_" + Path.GetFileName(path));
        File.Move(path, kept);
        return kept;
    }
}
