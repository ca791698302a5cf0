namespace Falvin.Engine.UI;

public static partial class Ui
{
    private static readonly Sprite Stage = new("art/backdrop/stage") { Mipmaps = false, IsOpaque = true };
    private static readonly Sprite Curtain = new("art/backdrop/curtain") { Mipmaps = false };
    private static readonly Sprite Valance = new("art/backdrop/valance") { Mipmaps = false, Density = 1.5f };
    private static readonly Sprite Lantern = new("art/backdrop/lantern") { Mipmaps = false };

    /// <summary>The shadow theatre that menus stand in: a painted dusk between curtains, with swaying lanterns and drifting dust.</summary>
    /// <param name="scenery">Another opaque painting for the stage, at least 21:9.</param>
    public static SceneObject Backdrop(Sprite? scenery = null) =>
        Proscenium().Named("Backdrop").With(new Image { Sprite = scenery ?? Stage, Mode = ImageMode.Cover, CatchesPointer = true });

    /// <summary>The theatre without its painting, to frame what a camera shows.</summary>
    public static SceneObject Proscenium() =>
        Layer("Proscenium").Decorative().Add(
            Dust(),
            HangingLantern(Anchor.TopLeft, 210, 1, 4.6f),
            HangingLantern(Anchor.TopRight, -200, 0.8f, 3.9f),
            SideCurtain(0),
            SideCurtain(1),
            Box("Valance").With(new Image { Sprite = Valance, Mode = ImageMode.Tiled }).AlongEdge(Anchor.Top, 72));

    /// <summary>Motes of light drifting over the whole parent.</summary>
    public static SceneObject Dust() => Layer("Dust").With(new DustMotes { Color = Theme.Gold });

    private static SceneObject SideCurtain(int side)
    {
        SceneObject curtain = Box("Curtain").With(new Image { Sprite = Curtain }).AlongEdge(Anchor.Left, 190);
        UiRect rect = curtain.Require<UiRect>();
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(side, 0), new Vector2(side, 1));
        return curtain.Scaled(new Vector3(1 - 2 * side, 1, 1));
    }

    private static SceneObject HangingLantern(Anchor corner, float x, float scale, float swingSeconds)
    {
        SceneObject light = Glow(300).Shift(0, -50).With(new IdleMotion { Swell = 0.06f, Seconds = swingSeconds / 4.3f });
        SceneObject lantern = Box("Lantern").Size(80, 240).Add(light, Picture(Lantern, 80, 240)).Pin(corner, 0).Shift(x, 0).Scaled(scale);
        lantern.Require<UiRect>().Pivot = Anchor.Top.ToFractions();
        return lantern.Swaying(4, swingSeconds);
    }
}
