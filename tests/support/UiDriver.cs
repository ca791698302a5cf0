using Falvin.Engine.UI;

namespace Falvin.Testing;

/// <summary>Uses widgets as a player does: by moving the pointer there and pressing it.</summary>
public static class UiDriver
{
    /// <summary>
    /// Waits until a widget is on screen, at rest, usable and not covered, and clicks it. It is named by its object's name, which may
    /// follow names of any of its ancestors: "Pause/door".
    /// </summary>
    public static void Click(this TestEngine engine, string widget, double seconds = 10)
    {
        Vector2? last = null, place = null;
        engine.StepUntil(() =>
        {
            (last, place) = (place, FindReachable(widget)?.Rect.ScreenBounds.Center);
            return place is { } now && last is { } before && Vector2.Distance(now, before) < 1;
        }, $"a widget \"{widget}\" to click", seconds);
        engine.ClickAt(place!.Value);
    }

    /// <summary>Whether <see cref="Click"/> would find the widget now.</summary>
    public static bool CanClick(this TestEngine _, string widget) => FindReachable(widget) is not null;

    /// <summary>The pixel in the middle of a widget that can be clicked now.</summary>
    public static Vector2 PlaceOf(this TestEngine _, string widget) => FindReachable(widget)!.Rect.ScreenBounds.Center;

    /// <summary>Types into whatever has the keyboard.</summary>
    public static void Type(this TestEngine engine, string text)
    {
        Input.Queue.Type(text);
        engine.Step(2);
    }

    /// <summary>Presses at one pixel, moves evenly to another and lets go.</summary>
    public static void Drag(this TestEngine engine, Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Queue.MovePointer(from);
        Input.Queue.Press(Key.PointerLeft);
        engine.Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.Queue.MovePointer(Vector2.Lerp(from, to, frame / (float)frames));
            engine.Step();
        }
        Input.Queue.Release(Key.PointerLeft);
        engine.Step();
    }

    /// <summary>The texts of all running labels.</summary>
    public static List<string> ShownTexts(this TestEngine _) =>
        [.. Scenes.FindAll<Label>().Where(label => label.IsRunning).Select(label => label.Text)];

    /// <summary>All the widgets that a click on their middle would use now.</summary>
    public static List<Widget> ReachableWidgets(this TestEngine _) => Scenes.FindAll<Widget>().FindAll(IsReachable);

    private static Widget? FindReachable(string path) =>
        Scenes.FindAll<Widget>().Find(widget => Matches(widget.Owner, path.Split('/')) && IsReachable(widget));

    private static bool IsReachable(Widget widget) =>
        widget.CanBeUsed && EventSystem.HitTest(widget.Rect.ScreenBounds.Center)?.GetInParents<Widget>() == widget;

    private static bool Matches(SceneObject node, ReadOnlySpan<string> names)
    {
        if (node.Name != names[^1])
            return false;
        int missing = names.Length - 1;
        for (SceneObject? above = node.Parent; above is not null && missing > 0; above = above.Parent)
            missing -= above.Name == names[missing - 1] ? 1 : 0;
        return missing == 0;
    }
}
