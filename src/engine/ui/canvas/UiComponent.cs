namespace Falvin.Engine.UI;

/// <summary>A component on an object that has a <see cref="UiRect"/>.</summary>
public abstract class UiComponent : Component
{
    public UiRect Rect => field ??= Owner.Require<UiRect>();
}
