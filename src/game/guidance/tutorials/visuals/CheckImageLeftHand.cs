using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows the picture of the player's own hand, whenever it is enabled.</summary>
public sealed class CheckImageLeftHand : Component
{
    public static bool IsLeftHanded => zel.Nuvik.instance?.get_handed() == zel.Handed.LEFT;

    public Image image { get; set; } = null!;

    public Sprite? rightSprite { get; set; }

    public Sprite? leftSprite { get; set; }

    protected override void OnEnable() => image.Sprite = IsLeftHanded ? leftSprite : rightSprite;
}
