namespace Falvin.Engine.UI;

/// <summary>Says where the row, column or grid put in a container really goes, and the padding it starts with.</summary>
public sealed class ContentSlot : Component
{
    public SceneObject? Target { get; set; }

    public Edges Padding { get; set; }

    /// <summary>The object that holds a container's content: for a plain object, itself.</summary>
    public static SceneObject Of(SceneObject container) =>
        container.Get<ContentSlot>()?.Target is { } target && target != container ? Of(target) : container;
}
