using Nuvik.Framework.Components;

namespace Nuvik.Framework.Samples;

/// <summary>What the samples that light the matrix have in common.</summary>
internal static class LedPatterns
{
    /// <summary>The four LEDs in the middle, the eight around them, and the whole border.</summary>
    public static readonly ushort[] Rings = [0x0660, 0x6996, 0xF99F];

    public static byte ToByte(float share) => (byte)(int)(share * byte.MaxValue);

    public static byte[] ColorToRGBArray(Color color) => [ToByte(color.R), ToByte(color.G), ToByte(color.B)];

    /// <summary>Stores the working record once for each mask, under ids that count up.</summary>
    public static void StoreMasks(this LEDMatrixManager leds, IEnumerable<ushort> masks, ushort firstId = 0)
    {
        foreach (var mask in masks)
        {
            leds.SequenceConfig.Mask = mask;
            leds.SaveSequenceAt(firstId++);
        }
    }

    /// <summary>Starts player n on sequence n, one after the other. It blocks meanwhile.</summary>
    public static void PlayStaggered(this LEDMatrixManager leds, int players, int milliseconds)
    {
        for (byte player = 0; player < players; player++)
        {
            if (player > 0)
                Pause(milliseconds);
            leds.Play(player, player, player, repetition: 0);
        }
    }

    public static void Pause(int milliseconds) => Time.Clock.Sleep(TimeSpan.FromMilliseconds(milliseconds));
}
