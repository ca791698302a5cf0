namespace Falvin.Engine.UI;

/// <summary>Turns input into the widgets' events, in every frame before the updates. It needs no object in the scene.</summary>
public static class EventSystem
{
    /// <summary>The pixels a pressed pointer must move to begin a drag.</summary>
    public const float DragThreshold = 10;

    private static InputModule standardModule = new();

    static EventSystem() => Runtime.Stopped += () => (standardModule, Selected) = (new InputModule(), null);

    /// <summary>The object that was pressed last, while it is active. A text input has the keyboard while it is this.</summary>
    public static SceneObject? Selected { get => field is { ActiveInHierarchy: true } ? field : null; set; }

    /// <summary>Whether the window's pointer is on a widget, or is still held after a press on one.</summary>
    public static bool IsPointerOverUi => Module.WindowPointer.Hit is not null || Module.WindowPointer.PressHit is not null;

    /// <summary>Whether the keyboard belongs to a text input.</summary>
    public static bool IsTyping => Gui.IsTyping || Selected?.Get<TextInput>() is { IsFocused: true };

    /// <summary>The input modules that run in the scene. The last one stands in for the standard one.</summary>
    internal static List<InputModule> Modules { get; } = [];

    private static InputModule Module => Modules.Count > 0 ? Modules[^1] : standardModule;

    /// <summary>The topmost object that catches the pointer at a window pixel.</summary>
    public static SceneObject? HitTest(Vector2 position)
    {
        List<Canvas> canvases = Canvas.InOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].Owner, UiFrame.Of(canvases[i]), position) is { } hit)
                return hit;
        }
        return null;
    }

    internal static void Process()
    {
        try
        {
            Module.Process();
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, "The input module");
        }
    }

    private static SceneObject? HitTest(SceneObject node, UiFrame frame, Vector2 position)
    {
        if (node.Get<UiGroup>() is { Enabled: true, BlocksPointer: false })
            return null;

        UiFrame inside = frame.ForChildrenOf(node);
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            SceneObject child = node.Children[i];
            if (UiFrame.Visits(child) && HitTest(child, inside.Enter(child, withFlourish: false), position) is { } hit)
                return hit;
        }

        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { Enabled: true, CatchesPointer: true } or Widget { Enabled: true })
                return frame.Contains(position) ? node : null;
        }
        return null;
    }
}
