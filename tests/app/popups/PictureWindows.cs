namespace Falvin.App.Tests;

/// <summary>The windows that pictures of the screens are taken in.</summary>
public static class PictureWindows
{
    /// <summary>The usual window, and every language in the narrowest (4:3) and the widest (21:9) one.</summary>
    public static TheoryData<string, int, int> EveryLanguageAtTheEdges { get; } = new()
    {
        { "en", 1280, 720 },
        { "en", 1024, 768 },
        { "en", 1680, 720 },
        { "fr", 1024, 768 },
        { "fr", 1680, 720 },
        { "it", 1024, 768 },
        { "it", 1680, 720 },
    };
}
