namespace Falvin.Engine;

/// <summary>The window's size in pixels, steady for the length of a frame. Rows count from the bottom.</summary>
public static class Screen
{
    public static int Width { get; private set; }

    public static int Height { get; private set; }

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => Width / (float)Height;

    internal static void Follow(IWindow window) => (Width, Height) = (Math.Max(window.Width, 1), Math.Max(window.Height, 1));
}
