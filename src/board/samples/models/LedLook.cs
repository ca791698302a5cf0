namespace Falvin.Samples;

/// <summary>How an LED's light looks to the eye.</summary>
public static class LedLook
{
    private static readonly Color Unlit = Color.Hex(0x55437A);

    /// <summary>The colours of the bulb and of the glow around it.</summary>
    public static (Color Bulb, Color Halo) Of(Color light)
    {
        var strength = MathF.Max(light.R, MathF.Max(light.G, light.B));
        var hue = strength > 0 ? (light * (1 / strength)).WithAlpha(1) : Unlit;

        // An LED at a third of its power seems nearly as bright as one at full power.
        var seen = MathF.Sqrt(strength);
        return (Color.Lerp(Unlit, Color.Lerp(hue, Color.White, 0.25f), seen * 1.4f), hue.WithAlpha(seen * 0.8f));
    }
}
