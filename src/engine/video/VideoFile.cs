using OpenCvSharp;

namespace Falvin.Engine;

/// <summary>The frames of a video file. OpenCV is loaded when the first one is opened.</summary>
internal sealed class VideoFile : IDisposable
{
    private readonly VideoCapture capture;
    private readonly Mat decoded = new();
    private readonly Mat texels;
    private readonly double framesPerSecond;
    private int framesRead;

    private VideoFile(VideoCapture capture)
    {
        this.capture = capture;
        framesPerSecond = capture.Fps;
        Length = capture.FrameCount / framesPerSecond;
        Picture = new Texture(capture.FrameWidth, capture.FrameHeight);
        texels = new Mat(Picture.Height, Picture.Width, MatType.CV_8UC4);
    }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    public Texture Picture { get; }

    /// <summary>Opens a file at its first frame. Returns null when it cannot be decoded, or when this machine has no decoder.</summary>
    public static VideoFile? Open(string path)
    {
        try
        {
            var capture = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
            if (!capture.IsOpened() || capture is not { Fps: > 0, FrameCount: > 0, FrameWidth: > 0, FrameHeight: > 0 })
            {
                capture.Dispose();
                return null;
            }

            var file = new VideoFile(capture);
            if (file.Show(0))
                return file;
            file.Dispose();
            return null;
        }
        catch (Exception error)
            when (error is TypeInitializationException or DllNotFoundException or OpenCVException or OpenCvSharpException)
        {
            EngineLog.Info($"The video decoder failed: {error.GetBaseException().Message}");
            return null;
        }
    }

    /// <summary>Brings <see cref="Picture"/> to a moment, passing over frames if need be. Returns false when the file breaks off.</summary>
    public bool Show(double seconds)
    {
        int wanted = (int)(seconds * framesPerSecond) + 1;
        if (wanted == framesRead)
            return true;
        if (wanted < framesRead)
            capture.PosFrames = framesRead = 0;

        for (; framesRead < wanted; framesRead++)
        {
            if (!capture.Grab())
                return false;
        }

        return capture.Retrieve(decoded) && CopyToPicture();
    }

    public void Dispose()
    {
        capture.Dispose();
        decoded.Dispose();
        texels.Dispose();
        Picture.Dispose();
    }

    private unsafe bool CopyToPicture()
    {
        int width = Picture.Width, height = Picture.Height;
        if (decoded.Width != width || decoded.Height != height)
            return false;

        // OpenCV's rows count from the top, and a texture's from the bottom.
        Cv2.CvtColor(decoded, texels, ColorConversionCodes.BGR2RGBA);
        var rows = new ReadOnlySpan<Color32>(texels.DataPointer, width * height);
        for (int y = 0; y < height; y++)
            rows.Slice(y * width, width).CopyTo(Picture.Pixels[((height - 1 - y) * width)..]);
        Picture.Apply();
        return true;
    }
}
