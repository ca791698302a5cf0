namespace Falvin.Engine.UI;

/// <summary>Fades or switches off everything on and below its object.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False makes the widgets ignore the pointer, though they still hide what is behind them from it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through to whatever is behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? node) =>
        node is null || (node.Get<UiGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
