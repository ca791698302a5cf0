namespace Falvin.Engine;

/// <summary>The folder in which the application keeps everything between runs.</summary>
public static class DataFolder
{
    /// <summary>The full path, without a trailing separator.</summary>
    public static string Root { get; private set; } = "";

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    internal static void Open(string path) => Root = Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
}
