namespace Falvin.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    private static readonly string Root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../.."));

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);
}
