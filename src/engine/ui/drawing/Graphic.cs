namespace Falvin.Engine.UI;

/// <summary>Something painted in its object's rectangle, over its parent and its earlier siblings.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this rectangle, however transparent. Pictures and texts let it through unless told.</summary>
    public bool CatchesPointer { get; set; }

    /// <param name="painter">Takes coordinates in the rectangle's own space.</param>
    /// <param name="area">The rectangle in that space.</param>
    protected internal abstract void Paint(Painter painter, Rect area);
}
