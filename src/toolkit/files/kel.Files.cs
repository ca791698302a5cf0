using System.Text;
using System.Text.Json;

namespace kel;

public static partial class kel
{
    /// <summary>Replaces each double slash by one, in a single pass.</summary>
    public static string CleanPath(string s) => s.Replace("//", "/");

    /// <summary>The file's text, or "" when there is none. A file is created only where nothing exists.</summary>
    public static string LoadText(string? fname, bool create_if_missed = false)
    {
        if (string.IsNullOrEmpty(fname))
            return "";

        fname = CleanPath(fname);
        Download download = new Download(sys.UrlFile(fname)).Finish();
        if (download.Bytes.Length > 0)
            return download.Text;

        if (!create_if_missed || download.IsPackaged)
            Log.Dbg($"!!CANT FIND {fname}");
        else if (!Path.Exists(fname))
            SaveText(fname, "");
        return "";
    }

    /// <summary>Replaces the file by the text in UTF-8; false without a name.</summary>
    public static bool SaveText(string? fname, string v, bool create_path = true)
    {
        if (string.IsNullOrEmpty(fname))
            return false;

        Log.Dbg($"SAVE TEXT {fname}");
        WriteFile(fname, Encoding.UTF8.GetBytes(v), create_path);
        return true;
    }

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public static byte[]? LoadBinary(string? fname)
    {
        if (string.IsNullOrEmpty(fname) || !FileExists(fname))
            return null;

        fname = CleanPath(fname);
        Log.Dbg($"LOAD BINARY {fname}");
        return File.ReadAllBytes(fname);
    }

    /// <summary>Stores an object's public data for <see cref="sys.Load{T}"/>. What cannot be stored leaves the old file alone.</summary>
    public static bool Save(string fname, object obj, bool create_path = true)
    {
        try
        {
            WriteFile(fname, StoredGraph.Write(obj), create_path);
            return true;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Err($"Can't serialize object in file {fname} with error: {error.Message}");
            return false;
        }
    }

    public static bool FileExists(string path) => File.Exists(CleanPath(path));

    /// <summary>When the file was last written, in ticks of local time.</summary>
    public static long GetFileTime(string path) => File.GetLastWriteTime(CleanPath(path)).Ticks;

    /// <summary>Replaces the path of the application's content folder, at the start of the text, by "Assets".</summary>
    public static string MakeRelativePath(string s) =>
        s.StartsWith(Content.Root, StringComparison.Ordinal) ? "Assets" + s[Content.Root.Length..] : s;

    /// <summary>Deletes the file; a missing one is no error.</summary>
    public static void RemoveFile(string fname)
    {
        if (Path.Exists(CleanPath(fname)))
            File.Delete(CleanPath(fname));
    }

    /// <summary>Copies over the destination; false on an I/O error.</summary>
    public static bool CopyFile(string src, string dest, bool silent = false)
    {
        try
        {
            File.Copy(src, dest, overwrite: true);
            return true;
        }
        catch (IOException error)
        {
            if (!silent)
                Log.Dbg($"CopyFile() exception: {error}");
            return false;
        }
    }

    private static void WriteFile(string path, byte[] bytes, bool createFolder)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!createFolder && !Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder}.");
        AtomicFile.Write(path, bytes);
    }
}
