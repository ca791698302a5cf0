using System.Diagnostics.CodeAnalysis;

namespace Falvin.Engine;

/// <summary>For a small record that much else hangs on and that cannot be made again: a spare copy is kept beside its file.</summary>
public static class SparedFile
{
    public static string SpareOf(string path) => path + ".spare";

    /// <summary>Replaces the file and then its spare, each in one step. Throws what the file system throws.</summary>
    public static void Write<T>(string path, T record)
    {
        string json = Json.Write(record);
        foreach (string file in (string[])[path, SpareOf(path)])
        {
            if (TextOf(file) != json)
                AtomicFile.Write(file, json);
        }
    }

    /// <summary>Reads the file or, when that is missing or damaged, its spare.</summary>
    public static bool TryRead<T>(string path, Func<T, bool> isSound, [NotNullWhen(true)] out T? record)
    {
        if (Json.TryRead(TextOf(path), out record) && isSound(record))
            return true;
        if (!Json.TryRead(TextOf(SpareOf(path)), out record) || !isSound(record))
            return false;

        EngineLog.Warning($"'{path}' cannot be used, so its spare copy stands in.");
        return true;
    }

    private static string TextOf(string path)
    {
        try
        {
            return StoredFile.ReadText(path, StoredFile.SmallRecord) ?? "";
        }
        catch (Exception error) when (error.IsFileError())
        {
            return "";
        }
    }
}
