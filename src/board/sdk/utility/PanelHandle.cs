using Falvin.Engine.UI;

namespace Nuvik.Framework.Utility.UI;

/// <summary>Something to drag inside a panel, which is its object's parent. The object must catch the pointer.</summary>
public abstract class PanelHandle : Component, IPressHandler, IDragHandler
{
    protected UiRect? Panel { get; private set; }

    public abstract void OnPointerDown(Pointer pointer);

    public abstract void OnDrag(Pointer pointer);

    public void OnPointerUp(Pointer pointer) { }

    public void OnBeginDrag(Pointer pointer) { }

    public void OnEndDrag(Pointer pointer) { }

    protected override void OnWake() => Panel = Owner.Parent?.Get<UiRect>();
}
