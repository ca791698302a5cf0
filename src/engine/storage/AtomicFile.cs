using System.Text;

namespace Falvin.Engine;

/// <summary>Replaces files so that a crash or a full disk leaves either the old contents or the new, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>The ending of the file being written beside the target. Folder listings must pass over such files.</summary>
    public const string TemporarySuffix = "__TMP__";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>
    /// Makes the folder if need be. Throws what the file system throws, after removing the temporary file, and when a folder on the
    /// way is a link out of the data folder. A link in the file's place is replaced, never followed; one in the temporary file's is
    /// refused and removed.
    /// </summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temporary = path + TemporarySuffix;
        StoredFile.RefuseLinksOut(temporary);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            using (FileStream stream = StoredFile.OpenForWriting(temporary, append: false))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary) || new FileInfo(temporary).LinkTarget != null)
        {
            File.Delete(temporary);
            throw;
        }
    }
}
