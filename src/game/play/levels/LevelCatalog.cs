namespace Falvin.Game;

/// <summary>The game's levels in the order of play, and their resource paths for <see cref="Content.Load{T}"/>.</summary>
public static class LevelCatalog
{
    public const string Tutorial = "Levels/Tutorial";

    private const string TutorialName = "house";

    private static readonly string[] SinglePlayerNames =
    [
        "fish", "sailboat", "mushroom", "bird", "rabbit", "cat", "owl",
        "key", "turtle", "whale", "castle", "camel", "elephant", "dragon",
        "teapot", "windmill", "train", "submarine", "aeroplane", "robot", "rocket",
    ];

    private static readonly string[] MultiplayerNames =
        ["umbrella", "duck", "snail", "butterfly", "lighthouse", "crab", "guitar", "giraffe", "balloon", "dinosaur"];

    /// <summary>The resource path and the name of every level: the tutorial, then the single-player and the two-player ones.</summary>
    public static IReadOnlyList<(string Path, string Name)> All { get; } =
    [
        (Tutorial, TutorialName),
        .. SinglePlayerNames.Select((name, number) => (SinglePlayer(number), name)),
        .. MultiplayerNames.Select((name, number) => (Multiplayer(number), name)),
    ];

    public static int SinglePlayerCount => SinglePlayerNames.Length;
    public static int MultiplayerCount => MultiplayerNames.Length;

    public static string SinglePlayer(int number) => $"Levels/SinglePlayer/SinglePlayer{number}";

    public static string Multiplayer(int number) => $"Levels/Multiplayer/Multiplayer{number}";

    /// <summary>The powder that winning a single-player level earns, read without building the level.</summary>
    public static int RewardOf(int number)
    {
        string name = SinglePlayerNames[number];
        return Figures.LevelFile.Parse(name, ReadFile(name)).Reward;
    }

    /// <summary>Makes the levels known to <see cref="Content"/>.</summary>
    public static void Register()
    {
        const string Prefix = "Levels/";
        Content.Register(Prefix, rest =>
            All.FirstOrDefault(level => level.Path == Prefix + rest).Name is { } name ? LevelData.Parse(name, ReadFile(name)) : null);
    }

    internal static string ReadFile(string name)
    {
        var path = $"levels/{name}.json";
        return Content.Exists(path) ? Content.ReadText(path) : throw new LevelDataException(name, "file", $"{path} is missing");
    }
}
