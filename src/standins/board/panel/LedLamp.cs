using Falvin.Engine.UI;
using Falvin.Samples;

namespace Falvin.StandIns.Board;

/// <summary>Shows one of the virtual board's LEDs: a bulb, and the light around it.</summary>
internal sealed class LedLamp(VirtualLeds leds, int index, Image bulb, Image halo) : Component
{
    protected override void OnLateUpdate() => (bulb.Color, halo.Color) = LedLook.Of(leds[index]);
}
