/*
 * Plots a value that other code sets, by writing straight into a texture made in OnStart to fit
 * the image's rectangle. Each OnLateUpdate fills the column at x, blanks the one after it, marks
 * the ticks, uploads the pixels and moves x on.
 */
using Falvin.Engine.UI;

namespace kel;

/// <summary>
/// A strip chart of <see cref="value"/> in the image on its object: one column a frame, starting over at the left when full.
/// </summary>
public sealed class Graph_Plot : Component
{
    private const int Ticks = 10;

    public Color32 fg;
    public Color32 bg;
    public float value;
    public float min;
    public float max;

    private Image? raw_image;
    private int x;

    public Texture? texture { get; private set; }

    /// <summary>The opacity of the image, once the plot has started.</summary>
    public float alpha
    {
        // Before OnStart there is no image, and a value set then is dropped rather than kept for
        // later.
        set => raw_image?.Color = raw_image.Color.WithAlpha(value);
    }

    protected override void OnStart()
    {
        raw_image = Owner.Require<Image>();
        Layout.Refresh(Owner.Root);
        // At least one pixel each way, so the modulo that wraps x never divides by zero.
        Vector2 size = Vector2.Max(Owner.Require<UiRect>().Size, Vector2.One);
        raw_image.Sprite = texture = new Texture((int)size.X, (int)size.Y);
        texture.Fill(bg with { A = byte.MaxValue });
        if (min == max)
            Log.Err($"min == max ({this})");
    }

    protected override void OnLateUpdate()
    {
        if (texture is null)
            return;

        // The public field itself is overwritten with the clamped value. Math.Clamp throws if min
        // is greater than max.
        value = Math.Clamp(value, min, max);
        (int width, int height) = (texture.Width, texture.Height);
        int barHeight = (int)(EngineMaths.InverseLerp(min, max, value) * height);
        Span<Color32> pixels = texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            pixels[row * width + x] = (row < barHeight ? fg : bg) with { A = byte.MaxValue };
            // The blank column separates new data from the previous sweep; the last column has no
            // neighbour to blank.
            if (x + 1 < width)
                pixels[row * width + x + 1] = bg with { A = byte.MaxValue };
        }

        for (int tick = 0; tick < Ticks; tick++)
        {
            ref Color32 pixel = ref pixels[tick * height / Ticks * width + x];
            // Inverting the colour keeps a tick distinct from bar and background alike.
            pixel = new Color32((byte)~pixel.R, (byte)~pixel.G, (byte)~pixel.B);
        }

        texture.Apply();
        x = (x + 1) % width;
    }
}
