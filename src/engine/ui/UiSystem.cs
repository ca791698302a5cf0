namespace Falvin.Engine.UI;

/// <summary>The UI's three turns in a frame.</summary>
internal static class UiSystem
{
    private static readonly Painter Painter = new();

    public static void HandleInput() => EventSystem.Process();

    public static void LayOut()
    {
        foreach (Canvas canvas in Canvas.InOrder())
            Layout.Refresh(canvas.Owner);
    }

    public static void Draw() => Painter.PaintAll();
}
