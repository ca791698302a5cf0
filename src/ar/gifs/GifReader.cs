using OpenCvSharp;

namespace Falvin.AR;

/// <summary>Decodes a GIF one frame at a time, so that opening it costs no more than its first frame.</summary>
internal sealed class GifReader : IDisposable
{
    private readonly string path;
    private readonly Mat decoded = new();
    private VideoCapture capture;

    private GifReader(string path, VideoCapture capture, int largestWidth)
    {
        (this.path, this.capture) = (path, capture);
        Width = Math.Min(capture.FrameWidth, largestWidth);
        Height = Math.Max(capture.FrameHeight * Width / capture.FrameWidth, 1);
        SecondsPerFrame = 1 / (float)capture.Fps;
        FrameCount = capture.FrameCount;
    }

    public int Width { get; }

    public int Height { get; }

    public int FrameCount { get; }

    public float SecondsPerFrame { get; }

    /// <summary>Null when the file is missing or is no GIF.</summary>
    public static GifReader? Open(string path, int largestWidth)
    {
        try
        {
            // The decoder would take any kind of file, and these may have come from a server.
            Span<byte> signature = stackalloc byte[4];
            if (!StoredFile.IsThere(path, StoredFile.Picture))
                return null;
            using (FileStream file = File.OpenRead(path))
                file.ReadExactly(signature);
            if (!signature.SequenceEqual("GIF8"u8))
                return null;

            var capture = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
            if (capture.IsOpened() && capture is { FrameWidth: > 0, FrameHeight: > 0, Fps: > 0 })
                return new GifReader(path, capture, largestWidth);
            capture.Dispose();
        }
        catch (Exception error) when (error.IsFileError() || error.IsOpenCvFailure())
        {
            EngineLog.Info($"'{path}' could not be opened: {error.Message}");
        }

        return null;
    }

    /// <summary>The next frame, bottom row first; null after the last.</summary>
    public Color32[]? Read()
    {
        if (!capture.Read(decoded))
            return null;

        Cv2.Resize(decoded, decoded, new Size(Width, Height), interpolation: InterpolationFlags.Area);
        Cv2.CvtColor(decoded, decoded, ColorConversionCodes.BGR2RGBA);
        var pixels = new Color32[Width * Height];
        decoded.CopyFlipped(pixels);
        return pixels;
    }

    public void Rewind()
    {
        capture.Dispose();
        capture = new VideoCapture(path, VideoCaptureAPIs.FFMPEG);
    }

    public void Dispose()
    {
        capture.Dispose();
        decoded.Dispose();
    }
}
