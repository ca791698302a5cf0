namespace Falvin.Game;

/// <summary>A page's dot. Its first child is shown while it is off, its second while it is on.</summary>
public sealed class PageMarker : Component
{
    public SceneObject off => Owner.Children[0];

    public SceneObject on => Owner.Children[1];

    public void EnableMarker(bool enable) => (on.Active, off.Active) = (enable, !enable);
}
