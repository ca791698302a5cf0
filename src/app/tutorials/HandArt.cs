using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

/// <summary>A picture of a hand, for right-handed and for left-handed players.</summary>
internal sealed record HandArt(Sprite Right, Sprite Left)
{
    public static readonly HandArt Pointing = Named("finger"), Tapping = Named("tap"), OnMouse = Named("palm"), WithWand = Named("wand");

    /// <summary>The picture that fits the player.</summary>
    public SceneObject Picture(float size) =>
        Ui.Picture(Right, size, size).Get(out Image image)
            .With(new CheckImageLeftHand { image = image, rightSprite = Right, leftSprite = Left });

    private static HandArt Named(string name) => new(new Sprite($"art/tutorials/{name}-right"), new Sprite($"art/tutorials/{name}-left"));
}
