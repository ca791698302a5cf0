/*
 * Passes input and painting on to their systems, and lays out the running canvases itself, bottom
 * first.
 */
namespace Falvin.Engine.UI;

/// <summary>The UI's three turns in a frame.</summary>
internal static class UiSystem
{
    private static readonly Painter Painter = new();

    public static void HandleInput() => EventSystem.Process();

    public static void LayOut()
    {
        foreach (Canvas canvas in Canvas.InOrder())
        {
            // Caught for each canvas, so a failing layout does not keep later canvases from
            // theirs.
            try
            {
                Layout.Refresh(canvas.Owner);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, $"Laying out {canvas.Owner}");
            }
        }
    }

    public static void Draw() => Painter.PaintAll();
}
