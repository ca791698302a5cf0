namespace Falvin.Engine.UI;

public static partial class Ui
{
    /// <summary>A picture as large as fits a box, keeping its shape.</summary>
    public static SceneObject Picture(Sprite? sprite, float width, float height) =>
        Box("Picture").Size(width, height).With(new Image { Sprite = sprite, Mode = ImageMode.Contain });

    /// <summary>A square picture. A white glyph takes the ink, cream unless given; other pictures keep their colours.</summary>
    public static SceneObject Icon(Sprite sprite, float size = 48, Color? ink = null) =>
        Picture(sprite, size, size).Named("Icon").Tint(Icons.IsGlyph(sprite) ? ink ?? Theme.Cream : Color.White);

    /// <summary>A sliced picture that hugs what is laid out in it.</summary>
    public static SceneObject Skinned(string name, Sprite skin) =>
        Box(name).Fit().With(new Image { Sprite = skin, Mode = ImageMode.Sliced });

    /// <summary>A pool of light, centred in its parent; add it before what it lights.</summary>
    public static SceneObject Glow(float size, Color? color = null) =>
        Picture(Skins.Glow, size, size).Named("Glow").Tint(color ?? Theme.Gold.WithAlpha(0.55f)).Pin(Anchor.Center).Decorative();

    /// <summary>Slowly turning rays, centred in their parent, for behind a prize.</summary>
    public static SceneObject Rays(float size) =>
        Picture(Skins.Rays, size, size).Named("Rays").Tint(Theme.Gold.WithAlpha(0.5f)).Pin(Anchor.Center).Spinning(14).Decorative();

    public static SceneObject Spinner(float size = 96) => Picture(Skins.Spinner, size, size).Named("Spinner").Spinning(220);

    /// <summary>A bar that shows the <see cref="Image.FillAmount"/> of <paramref name="fill"/>.</summary>
    public static SceneObject ProgressBar(out Image fill, float width = 320, float height = 32, Color? color = null) =>
        Skinned("ProgressBar", Skins.Well).Size(width, height).Add(
            Box("Fill").Stretch(height / 8)
                .With(new Image { Sprite = Skins.Bar, Mode = ImageMode.Filled, FillAmount = 0, Color = color ?? Theme.Gold }, out fill));
}
