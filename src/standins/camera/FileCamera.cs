using Falvin.AR;
using OpenCvSharp;

namespace Falvin.StandIns;

/// <summary>A photo or a video in place of a camera. The video plays over and over.</summary>
public sealed class FileCamera : IFrameSource
{
    /// <summary>A phone's photo is reduced to this, which is still finer than the texture made from it.</summary>
    private const double LongestSide = 1600;

    private const int MostFramesSkipped = 8;

    private readonly Mat current;
    private readonly VideoCapture? video;
    private double framesDue;

    private FileCamera(string path, Mat first, VideoCapture? video) =>
        (Name, current, this.video) = (Path.GetFileName(path), Reduced(first), video);

    public string Name { get; }

    public bool FacesPlayer => false;

    /// <exception cref="CameraException">The file is missing, or is neither a photo nor a video.</exception>
    public static FileCamera Open(string path)
    {
        if (!File.Exists(path))
            throw new CameraException(CameraError.UnreadableFile);

        // The screen says that a file is unreadable; OpenCV need not say so on the terminal as well.
        Cv2.SetLogLevel(OpenCvSharp.LogLevel.ERROR);
        Mat first = Cv2.ImRead(path);
        if (!first.Empty())
            return new FileCamera(path, first, null);

        var video = new VideoCapture(Path.GetFullPath(path), VideoCaptureAPIs.FFMPEG);
        if (video.IsOpened() && video.Read(first))
            return new FileCamera(path, first, video);

        video.Dispose();
        first.Dispose();
        throw new CameraException(CameraError.UnreadableFile);
    }

    public bool TryRead(Mat picture, float elapsedSeconds)
    {
        current.CopyTo(picture);
        if (video is not null)
            Advance(video, elapsedSeconds);
        return true;
    }

    public void Dispose()
    {
        video?.Dispose();
        current.Dispose();
    }

    private static Mat Reduced(Mat picture)
    {
        double scale = LongestSide / Math.Max(picture.Width, picture.Height);
        if (scale < 1)
            Cv2.Resize(picture, picture, default, scale, scale, InterpolationFlags.Area);
        return picture;
    }

    private void Advance(VideoCapture film, float seconds)
    {
        bool hasMoved = false;
        for (framesDue = Math.Min(framesDue + seconds * film.Fps, MostFramesSkipped); framesDue >= 1; framesDue--)
        {
            hasMoved = film.Grab();
            if (!hasMoved)
                film.PosFrames = 0;
        }

        if (hasMoved && film.Retrieve(current))
            Reduced(current);
        if (current.Empty())
            throw new CameraException(CameraError.UnreadableFile);
    }
}
