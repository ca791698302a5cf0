namespace Falvin.Game;

/// <summary>A level's data is missing or broken. The message names the level and the field.</summary>
public sealed class LevelDataException(string level, string field, string problem)
    : ContentException($"Level \"{level}\", {field}: {problem}");
