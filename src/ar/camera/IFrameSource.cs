using OpenCvSharp;

namespace Falvin.AR;

/// <summary>An opened camera. It is opened on a worker thread, and used on the main thread afterwards.</summary>
public interface IFrameSource : IDisposable
{
    string Name { get; }

    /// <summary>Whether it looks at the player, who then expects to see its picture as in a mirror.</summary>
    bool FacesPlayer { get; }

    /// <summary>Fills a matrix with the latest picture, in BGR. False while there is no new one.</summary>
    /// <exception cref="CameraException">The camera has stopped working.</exception>
    bool TryRead(Mat picture, float elapsedSeconds);
}
