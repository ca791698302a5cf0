using Falvin.Engine.UI;

namespace Falvin.StandIns.Board;

/// <summary>Shows one of the virtual board's LEDs: a bulb, and the light around it.</summary>
internal sealed class LedLamp(VirtualLeds leds, int index, Image bulb, Image halo) : Component
{
    private static readonly Color Unlit = Color.Hex(0x55437A);

    protected override void OnLateUpdate()
    {
        var light = leds[index];
        var strength = MathF.Max(light.R, MathF.Max(light.G, light.B));
        var hue = strength > 0 ? (light * (1 / strength)).WithAlpha(1) : Unlit;

        // To the eye, an LED at a third of its power is nearly as bright as one at full power.
        var seen = MathF.Sqrt(strength);
        bulb.Color = Color.Lerp(Unlit, Color.Lerp(hue, Color.White, 0.25f), seen * 1.4f);
        halo.Color = hue.WithAlpha(seen * 0.8f);
    }
}
