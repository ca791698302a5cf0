using System.Threading;
using OpenCvSharp;

namespace Falvin.AR;

/// <summary>One of this computer's cameras. Reading it blocks, so a thread of its own keeps the latest picture ready.</summary>
public sealed class DeviceCamera : IFrameSource
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly Lock gate = new();
    private readonly Mat latest = new();
    private volatile bool isClosed;
    private bool isFresh;
    private bool hasEnded;

    private DeviceCamera(int number, VideoCapture capture)
    {
        Name = $"camera {number}";
        new Thread(() => ReadAll(capture)) { IsBackground = true, Name = Name }.Start();
    }

    public string Name { get; }

    public bool FacesPlayer => true;

    /// <exception cref="CameraException">There is no such camera, or it is busy.</exception>
    public static DeviceCamera Open(int number, float framesPerSecond)
    {
        // Asking OpenCV for a camera that is not there would load it for nothing, and make it complain on the terminal.
        if (OperatingSystem.IsLinux() && !File.Exists($"/dev/video{number}"))
            throw new CameraException(CameraError.NoCamera);

        var capture = new VideoCapture(number);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            throw new CameraException(CameraError.NoCamera);
        }

        (capture.FourCC, capture.FrameWidth, capture.FrameHeight, capture.Fps) = ("MJPG", Width, Height, framesPerSecond);
        return new DeviceCamera(number, capture);
    }

    public bool TryRead(Mat picture, float elapsedSeconds)
    {
        lock (gate)
        {
            if (hasEnded)
                throw new CameraException(CameraError.NoCamera);
            if (!isFresh)
                return false;
            latest.CopyTo(picture);
            isFresh = false;
            return true;
        }
    }

    public void Dispose() => isClosed = true;

    private void ReadAll(VideoCapture capture)
    {
        using var picture = new Mat();
        try
        {
            while (!isClosed && capture.Read(picture))
            {
                lock (gate)
                {
                    picture.CopyTo(latest);
                    isFresh = true;
                }
            }
        }
        catch (OpenCVException error)
        {
            EngineLog.Info($"{Name} failed: {error.Message}");
        }

        capture.Dispose();
        lock (gate)
        {
            hasEnded = true;
            latest.Dispose();
        }
    }
}
