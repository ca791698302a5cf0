namespace Falvin.Engine;

/// <summary>Something the application ships with is missing or broken. The message names it.</summary>
public class ContentException(string message, Exception? cause = null) : Exception(message, cause);
