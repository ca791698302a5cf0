namespace Falvin.App;

/// <summary>What the command line says about the game itself.</summary>
public sealed record AppOptions
{
    /// <summary>The name of a <see cref="Shortcut"/> to start with, or null for the game from its beginning.</summary>
    public string? Scene { get; init; }

    /// <summary>"offline", "local" or a server's address; null leaves the choice to the <see cref="BackendSettings"/>.</summary>
    public string? Backend { get; init; }

    /// <summary>The number of the camera for colouring pages, or the path of a photo or a video to use in its place.</summary>
    public string Camera { get; init; } = "0";

    public BoardKind Board { get; init; } = BoardKind.Virtual;

    /// <summary>A serial port to take for a board's although the search does not find it.</summary>
    public string? Port { get; init; }
}
