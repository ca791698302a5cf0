namespace Falvin.Engine.UI;

/// <summary>What the event system knows about one pointer. Positions are window pixels from the bottom-left corner.</summary>
public sealed class Pointer(int id)
{
    public int Id { get; } = id;

    public Vector2 Position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Wheel notches in this frame; positive is away from the user.</summary>
    public float Scroll { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that was last told of the pointer's entering, along with its ancestors.</summary>
    public SceneObject? Hovered { get; internal set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>What was under the pointer when it went down.</summary>
    public SceneObject? PressHit { get; set; }

    /// <summary>The object that took the press: <see cref="PressHit"/> or an ancestor.</summary>
    public SceneObject? PressTarget { get; set; }

    public SceneObject? DragTarget { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Whether a drag waits until the pointer has moved <see cref="EventSystem.DragThreshold"/>.</summary>
    public bool UsesDragThreshold { get; set; } = true;

    /// <summary>Whether letting go over the press target is still a click.</summary>
    public bool CanClick { get; set; }

    /// <summary>The real time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>How many presses have come in quick succession.</summary>
    public int ClickCount { get; set; }
}
