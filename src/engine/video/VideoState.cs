namespace Falvin.Engine;

public enum VideoState
{
    /// <summary>No file is open.</summary>
    Empty,

    Loading,

    /// <summary>At the first frame.</summary>
    Stopped,

    Playing,

    Paused,

    /// <summary>At the last frame; or the file is missing or cannot be decoded.</summary>
    Ended,
}
