using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Core;

public abstract partial class NuvikController
{
    private const int IdleLedCount = 16;
    private const int IdleLedsPerPlayer = 4;
    private const byte FirstIdlePlayer = 28;
    private const int ShortestIdlePause = 200, LongestIdlePause = 499;

    /// <summary>
    /// Makes the LEDs twinkle in a colour, or each in a random one when given black.
    /// It staggers four players by sleeping, and so blocks the calling thread for 0.6 to 1.5 seconds.
    /// </summary>
    public void IdleLEDAnim(byte r, byte g, byte b)
    {
        if (Connected?.LED is not { } leds)
            return;

        // The shared source belongs to the main thread.
        var random = Runtime.IsMainThread ? new Random(SharedRandom.Range(0, int.MaxValue)) : Random.Shared;
        var order = Enumerable.Range(0, IdleLedCount).ToArray();
        random.Shuffle(order);

        leds.StopAll();
        var config = new LEDConfig
        {
            Group = (byte)MATRIX_GROUP.SINGLE,
            Mode = (byte)MATRIX_INTENSITY_MODE.BREATH,
            Duration = 4,
            Frequency = 0.25f,
            Intensity = 80,
        };

        for (ushort sequence = 0; sequence < IdleLedCount; sequence++)
        {
            config.Mask = (ushort)order[sequence];
            config.RGB = (r | g | b) != 0 ? [r, g, b] : [RandomChannel(), RandomChannel(), RandomChannel()];
            leds.Set_Sequence(sequence, config);
        }

        for (byte first = 0, player = FirstIdlePlayer; first < IdleLedCount; first += IdleLedsPerPlayer, player++)
        {
            if (first > 0)
                Time.Clock.Sleep(TimeSpan.FromMilliseconds(random.Next(ShortestIdlePause, LongestIdlePause + 1)));
            leds.Play(player, first, (byte)(first + IdleLedsPerPlayer - 1), repeat: 0);
        }

        byte RandomChannel() => (byte)(random.NextSingle() * byte.MaxValue);
    }
}
