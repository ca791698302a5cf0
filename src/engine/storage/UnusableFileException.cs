namespace Falvin.Engine;

/// <summary>A stored file that is left alone, because of what it is rather than what it says. The message names it and says why.</summary>
public sealed class UnusableFileException(string path, string why) : IOException($"'{path}' is left alone: {why}.");
