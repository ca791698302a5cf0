namespace kel;

public static partial class Math
{
    /// <summary>Interpolates all four channels; outside 0..1 it extrapolates.</summary>
    public static Color lerp(Color c0, Color c1, float a) =>
        new(c0.R + (c1.R - c0.R) * a, c0.G + (c1.G - c0.G) * a, c0.B + (c1.B - c0.B) * a, c0.A + (c1.A - c0.A) * a);

    /// <summary>Mixes like paint: the channels are amounts of red, yellow and blue (the colour cube of Gossett and Chen).</summary>
    public static Color rgb_from_ryb(Color ryb)
    {
        Color white = new(1, 1, 1), red = new(1, 0, 0), yellow = new(1, 1, 0), blue = new(0.163f, 0.373f, 0.6f);
        Color orange = new(1, 0.5f, 0), purple = new(0.5f, 0, 0.5f), green = new(0, 0.66f, 0.2f), brown = new(0.2f, 0.094f, 0);

        Vector3 amount = Clamp01(new Vector3(ryb.R, ryb.G, ryb.B));
        Color withoutYellow = lerp(lerp(white, red, amount.X), lerp(blue, purple, amount.X), amount.Z);
        Color withYellow = lerp(lerp(yellow, orange, amount.X), lerp(green, brown, amount.X), amount.Z);
        return lerp(withoutYellow, withYellow, amount.Y);
    }
}
