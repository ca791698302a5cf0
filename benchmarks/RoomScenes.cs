namespace Falvin.Benchmarks;

/// <summary>The heaviest level of each room, and the home screen: what a player's computer must draw at its worst.</summary>
internal static class RoomScenes
{
    public const string Home = "home";

    /// <summary>A row's short name, and the scene it opens.</summary>
    public static readonly (string Room, string Scene)[] All =
    [
        ("treehouse", "level-6"),
        ("temple", "level-13"),
        ("tower", LevelBenchmark.Scene),
        ("stage", "duo-9"),
        ("home", Home),
    ];

    /// <summary>Opens a scene and returns what runs one of its frames, with a piece held and moving in a level.</summary>
    public static Action Open(TestEngine engine, string scene)
    {
        Action frame = scene == Home ? Frames.Watch(engine, scene) : Frames.HoldAPiece(engine, scene);
        engine.Draws = true;
        return frame;
    }
}
