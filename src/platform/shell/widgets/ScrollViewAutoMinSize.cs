using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>Makes a scroll view's content at least as large as the view, so that a short list can be centred in it.</summary>
public sealed class ScrollViewAutoMinSize : Component
{
    public LayoutElement content_layout_element = null!;
    public UiRect view = null!;
    public bool set_min_width;
    public bool set_min_height;

    protected override void OnStart()
    {
        if (set_min_width)
            content_layout_element.MinWidth = view.Size.X;
        if (set_min_height)
            content_layout_element.MinHeight = view.Size.Y;
    }
}
