using OpenCvSharp;

namespace Falvin.AR;

/// <summary>Where OpenCV meets the engine.</summary>
public static class OpenCvBridge
{
    /// <summary>True for what OpenCV throws, and for its absence from this machine.</summary>
    public static bool IsOpenCvFailure(this Exception error) =>
        error is TypeInitializationException or DllNotFoundException or OpenCVException or OpenCvSharpException;

    /// <summary>Copies an RGBA matrix, whose rows count from the top, into texels, whose rows count from the bottom.</summary>
    public static void CopyFlipped(this Mat rgba, Span<Color32> texels)
    {
        (int width, int height) = (rgba.Width, rgba.Height);
        Span<Color32> rows = rgba.AsSpan<Color32>();
        for (int y = 0; y < height; y++)
            rows.Slice(y * width, width).CopyTo(texels[((height - 1 - y) * width)..]);
    }
}
