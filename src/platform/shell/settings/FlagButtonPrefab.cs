/*
 * Holds the widgets of one language entry for other code to fill.
 */
using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>One language to choose.</summary>
public sealed class FlagButtonPrefab : Component
{
    public Label label = null!;
    public Image flag = null!;
    public Button button = null!;
    public SceneObject highlight = null!;
}
