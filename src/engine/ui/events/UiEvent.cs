namespace Falvin.Engine.UI;

/// <summary>One kind of event, and the ways to deliver it. Only running components receive events.</summary>
public sealed class UiEvent<THandler>(Action<THandler, Pointer> deliver) where THandler : class
{
    /// <summary>Delivers it to the handlers on one object, if there is one.</summary>
    public void Send(SceneObject? target, Pointer pointer)
    {
        for (int i = 0; i < target?.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsRunning: true } component and THandler handler))
                continue;
            try
            {
                deliver(handler, pointer);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error, $"A pointer event of {component}");
            }
        }
    }

    /// <summary>
    /// Delivers it to the nearest object that handles it, from <paramref name="start"/> upwards, and returns that object.
    /// </summary>
    public SceneObject? Bubble(SceneObject? start, Pointer pointer)
    {
        SceneObject? target = FindTarget(start);
        Send(target, pointer);
        return target;
    }

    /// <summary>The object that <see cref="Bubble"/> would reach.</summary>
    public SceneObject? FindTarget(SceneObject? start)
    {
        for (SceneObject? node = start; node is not null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and THandler)
                    return node;
            }
        }
        return null;
    }
}

/// <summary>The events that an input module sends.</summary>
public static class UiEvents
{
    public static readonly UiEvent<IHoverHandler> Enter = new((handler, pointer) => handler.OnPointerEnter(pointer));
    public static readonly UiEvent<IHoverHandler> Exit = new((handler, pointer) => handler.OnPointerExit(pointer));
    public static readonly UiEvent<IPressHandler> Down = new((handler, pointer) => handler.OnPointerDown(pointer));
    public static readonly UiEvent<IPressHandler> Up = new((handler, pointer) => handler.OnPointerUp(pointer));
    public static readonly UiEvent<IClickHandler> Click = new((handler, pointer) => handler.OnClick(pointer));
    public static readonly UiEvent<IDragHandler> BeginDrag = new((handler, pointer) => handler.OnBeginDrag(pointer));
    public static readonly UiEvent<IDragHandler> Drag = new((handler, pointer) => handler.OnDrag(pointer));
    public static readonly UiEvent<IDragHandler> EndDrag = new((handler, pointer) => handler.OnEndDrag(pointer));
    public static readonly UiEvent<IScrollHandler> Scroll = new((handler, pointer) => handler.OnScroll(pointer));
    public static readonly UiEvent<ISubmitHandler> Submit = new((handler, pointer) => handler.OnSubmit(pointer));
}
