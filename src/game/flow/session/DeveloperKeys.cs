namespace Falvin.Game;

/// <summary>
/// Keys for the game's own developers: V wins the level, T restarts its lesson and L steps one on. They are off unless the
/// environment variable <c>FALVIN_DEVELOPER</c> is 1, so that a stray key never wins a level.
/// </summary>
public static class DeveloperKeys
{
    public const string Variable = "FALVIN_DEVELOPER";

    public static bool On { get; set; } = Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Whether a developer's key was pressed this frame.</summary>
    public static bool WasPressed(Key key) => On && Input.WasPressed(key);

    /// <summary>Whether a developer's key was released this frame.</summary>
    public static bool WasReleased(Key key) => On && Input.WasReleased(key);
}
