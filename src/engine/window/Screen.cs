namespace Falvin.Engine;

/// <summary>The window's size in pixels, steady for the length of a frame. Rows count from the bottom.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Width / (float)Height;

    internal static void Follow(IWindow window)
    {
        // Some systems give a minimised window no size at all.
        if (window is { Width: > 0, Height: > 0 })
            (Width, Height) = (window.Width, window.Height);
    }

    /// <summary>Saves what has been drawn into the window so far in this frame as a PNG.</summary>
    /// <exception cref="IOException">The file cannot be written; the message names it.</exception>
    internal static void SavePicture(string path)
    {
        using var picture = new Texture(Width, Height);
        picture.ReadPixels(source: null, 0, 0, Width, Height);

        // The window shows no transparency, whatever blending has left in its alpha.
        foreach (ref Color32 pixel in picture.Pixels)
            pixel = pixel with { A = byte.MaxValue };
        try
        {
            AtomicFile.Write(path, picture.EncodePng());
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new IOException($"The picture {path} cannot be saved: {error.Message}", error);
        }
    }
}
