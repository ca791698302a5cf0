namespace Falvin.Engine.UI;

/// <summary>Marks a tree that may reach beyond the window, such as scenery or a glow.</summary>
public sealed class Decoration : Component;
