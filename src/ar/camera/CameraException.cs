namespace Falvin.AR;

/// <summary>Why a camera gives no pictures.</summary>
public enum CameraError
{
    NoCamera,
    UnreadableFile,

    /// <summary>The image library does not run on this machine.</summary>
    Unsupported,
}

public sealed class CameraException(CameraError error) : Exception($"The camera failed: {error}")
{
    public CameraError Error => error;
}
