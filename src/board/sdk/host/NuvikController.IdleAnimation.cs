using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Core;

public abstract partial class NuvikController
{
    private const int IdleLedCount = 16;
    private const int IdleLedsPerPlayer = 4;
    private const byte FirstIdlePlayer = 28;
    private const int ShortestIdlePause = 200, LongestIdlePause = 499;

    private FrameTask? idleAnimation;

    /// <summary>
    /// Makes the LEDs twinkle in a colour, or each in a random one when given black. Four players start one after another,
    /// 0.2 to 0.5 seconds apart, over the frames that follow; the game goes on meanwhile. Other LED commands, or a new call, end it.
    /// Called on another thread, it starts as the next frame begins.
    /// </summary>
    public void IdleLEDAnim(byte r, byte g, byte b)
    {
        if (!Runtime.IsMainThread)
        {
            Runtime.Post(() => IdleLEDAnim(r, g, b));
            return;
        }
        if (Connected?.LED is not { } leds)
            return;

        idleAnimation?.Stop();
        var random = new Random(SharedRandom.Range(0, int.MaxValue));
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

        idleAnimation = StartTask(PlayIdlePlayers(leds, random));

        byte RandomChannel() => (byte)(random.NextSingle() * byte.MaxValue);
    }

    private IEnumerator PlayIdlePlayers(LEDDataBlock leds, Random random)
    {
        for (byte first = 0, player = FirstIdlePlayer; first < IdleLedCount; first += IdleLedsPerPlayer, player++)
        {
            if (first > 0)
            {
                int sentBefore = leds.CommandsSent;
                yield return Wait.RealSeconds(random.Next(ShortestIdlePause, LongestIdlePause + 1) / 1000f);

                // Whoever sent LED commands meanwhile has the LEDs now, and the sequences are no longer ours.
                if (Connected?.LED != leds || leds.CommandsSent != sentBefore)
                    yield break;
            }
            leds.Play(player, first, (byte)(first + IdleLedsPerPlayer - 1), repeat: 0);
        }
    }
}
