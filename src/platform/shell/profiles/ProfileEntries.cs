using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>One profile in the list.</summary>
public sealed class ProfileButtonPrefab : Component
{
    public Label name_text = null!;
    public Image avatar = null!;
    public Button button = null!;
}

/// <summary>One avatar to choose.</summary>
public sealed class AvatarButtonPrefab : Component
{
    public string guid = "";
    public Image avatar = null!;
    public Button button = null!;
    public SceneObject highlight = null!;
}
