namespace kel;

public static partial class kel
{
    private const int FirstListCapacity = 16;

    /// <summary>Creates the folder with its parents; false when it was there already. An empty path is the current folder.</summary>
    public static bool TouchPath(string path)
    {
        path = CleanPath(path);
        if (path.Length == 0 || Directory.Exists(path))
            return false;

        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>Deletes the folder with everything in it; false when there is none.</summary>
    public static bool RemoveFolder(string path)
    {
        path = CleanPath(path);
        if (!Directory.Exists(path))
            return false;

        Directory.Delete(path, recursive: true);
        return true;
    }

    /// <summary><see cref="CopyAll"/> by paths; false when the source is no folder.</summary>
    public static bool CopyFolder(string src, string dest)
    {
        if (!Directory.Exists(src))
            return false;

        CopyAll(new DirectoryInfo(src), new DirectoryInfo(dest));
        return true;
    }

    /// <summary>Copies a folder's whole content into another, replacing files of the same name.</summary>
    /// <exception cref="IOException">The target is the source or lies inside it.</exception>
    public static void CopyAll(DirectoryInfo source, DirectoryInfo target)
    {
        string way = Path.GetRelativePath(source.FullName, target.FullName);
        if (!Path.IsPathRooted(way) && way.Split(Path.DirectorySeparatorChar)[0] != "..")
            throw new IOException($"{source.FullName} cannot be copied into itself.");

        target.Create();
        foreach (FileInfo file in source.GetFiles())
            file.CopyTo(Path.Combine(target.FullName, file.Name), overwrite: true);
        foreach (DirectoryInfo folder in source.GetDirectories())
            CopyAll(folder, new DirectoryInfo(Path.Combine(target.FullName, folder.Name)));
    }

    /// <summary>
    /// Appends the files that match the ";"-separated patterns, in any letter case: folder by folder, pattern by pattern.
    /// </summary>
    /// <param name="excluding">Paths that contain this text are passed over.</param>
    public static List<string> CollectFiles(List<string>? dest, string from_path, string flt, bool recursive = true, string? excluding = "")
    {
        dest ??= new List<string>(FirstListCapacity);
        var anyCase =
            new EnumerationOptions { MatchCasing = MatchCasing.CaseInsensitive, MatchType = MatchType.Win32, AttributesToSkip = 0 };
        foreach (string pattern in flt.Split(';', StringSplitOptions.RemoveEmptyEntries))
            dest.AddRange(Listing(Directory.GetFiles(from_path, pattern, anyCase), excluding));

        foreach (string folder in recursive ? Listing(Directory.GetDirectories(from_path), excluding) : [])
            CollectFiles(dest, folder, flt, recursive, excluding);
        return dest;
    }

    /// <summary>Appends every folder below a path, each before its own sub-folders.</summary>
    /// <param name="fullpath">False strips the starting path, from the direct sub-folders only.</param>
    public static List<string> CollectFolders(List<string>? dest, string from_path, string? excluding = "", bool fullpath = true)
    {
        dest ??= new List<string>(FirstListCapacity);
        foreach (string folder in Listing(Directory.GetDirectories(from_path), excluding))
        {
            dest.Add(fullpath ? folder : folder.Replace(from_path, ""));
            CollectFolders(dest, folder, excluding);
        }

        return dest;
    }

    /// <summary>File systems list in no fixed order, so every listing is sorted.</summary>
    private static IEnumerable<string> Listing(string[] paths, string? excluding) =>
        paths.Where(path => string.IsNullOrEmpty(excluding) || !path.Contains(excluding)).Order(StringComparer.Ordinal);
}
