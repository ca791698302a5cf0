namespace Falvin.Engine.UI;

/// <summary>Where a rectangle's length along one axis comes from.</summary>
public enum Sizing
{
    /// <summary>It is what was set.</summary>
    Fixed,

    /// <summary>It hugs the text or the children, and gives way when the layout around it is short of room.</summary>
    Fit,

    /// <summary>Like <see cref="Fit"/>, and it also takes the room that the layout around it has to spare.</summary>
    Fill,
}

/// <summary>How its object is sized. An object without one keeps the size it was given.</summary>
public sealed class LayoutElement : Component
{
    public Sizing Width { get; set; }

    public Sizing Height { get; set; }

    public float MinWidth { get; set; }

    public float MinHeight { get; set; }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    public float MaxHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the object keeps its own anchors inside a row, column or grid, and takes no room there.</summary>
    public bool IgnoresLayout { get; set; }
}
