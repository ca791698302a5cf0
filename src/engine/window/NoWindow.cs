/*
 * Reports a stored size that Resize overwrites at once, while input and drawing calls do nothing
 * and the constant flags say there are no graphics, no close request and no minimising.
 */
namespace Falvin.Engine;

/// <summary>A size and nothing else, for running logic without a display.</summary>
public sealed class NoWindow(int width = 1280, int height = 720) : IWindow
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public bool HasGraphics => false;

    public bool CloseRequested => false;

    public bool IsMinimized => false;

    public void Resize(int width, int height) => (Width, Height) = (width, height);

    public void KeepScreenOn() { }

    public void PollInput(InputQueue queue) { }

    public void BeginDrawing(bool clear) { }

    public void EndDrawing() { }
}
