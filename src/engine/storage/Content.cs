namespace Falvin.Engine;

/// <summary>What the application ships with: the files under content/, and the resources made from them. Paths use "/".</summary>
public static class Content
{
    private static readonly string[] Folders = FindFolders();
    private static readonly List<(string Prefix, Func<string, object?> Load)> Loaders = [];

    /// <summary>The folder of the hand-made content.</summary>
    public static string Root => Folders[0];

    public static bool Exists(string path) => Locate(path) is not null;

    /// <summary>Where a content file is on disk.</summary>
    /// <exception cref="ContentException">There is no such file.</exception>
    public static string PathOf(string path) => Locate(path) ?? throw new ContentException($"The content file \"{path}\" is missing.");

    public static string ReadText(string path) => File.ReadAllText(PathOf(path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(PathOf(path));

    /// <summary>The content paths of the files in and below a folder, in ordinal order.</summary>
    public static List<string> List(string folder, string pattern = "*") =>
    [
        .. Folders.Where(root => Directory.Exists(Path.Combine(root, folder)))
            .SelectMany(root => Directory.EnumerateFiles(Path.Combine(root, folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Says how to make the resources whose paths begin with a prefix. The loader gets the rest of the path and returns null
    /// for a name it does not know. A later registration goes before an earlier one.
    /// </summary>
    public static void Register(string prefix, Func<string, object?> load) => Loaders.Insert(0, (prefix, load));

    /// <exception cref="ContentException">There is no such resource, or it is broken or of another type.</exception>
    public static T Load<T>(string path) where T : class
    {
        object resource = Loaders.Where(loader => path.StartsWith(loader.Prefix, StringComparison.Ordinal))
            .Select(loader => loader.Load(path[loader.Prefix.Length..]))
            .FirstOrDefault(made => made is not null) ?? throw new ContentException($"There is no resource named \"{path}\".");
        return resource as T ?? throw new ContentException($"The resource \"{path}\" is not a {typeof(T).Name}.");
    }

    internal static void Reset() => Loaders.Clear();

    private static string? Locate(string path) => Folders.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    /// <summary>The hand-made content, and what the build makes from it.</summary>
    private static string[] FindFolders()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string made = Path.Combine(folder.FullName, "artifacts", "content");
            if (Directory.Exists(made))
                return [Path.Combine(folder.FullName, "content"), made];
        }
        return [Path.Combine(AppContext.BaseDirectory, "content")];
    }
}
