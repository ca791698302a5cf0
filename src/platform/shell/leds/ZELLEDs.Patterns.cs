using PlandeckAPI.DataBlocks;
using static Falvin.Shell.LEDMask;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Falvin.Shell;

public sealed partial class ZELLEDs
{
    private const float LoopSeconds = 2;
    private const float PulseSeconds = 1;
    private const float ScanStepSeconds = 0.1f;
    private const float WaveStepSeconds = 0.5f;
    private const byte CentreSequence = 0;
    private const byte BorderSequence = 1;

    private static readonly ushort[] RoundTheBorder = [L0x0, L0x1, L0x2, L0x3, L1x3, L2x3, L3x3, L3x2, L3x1, L3x0, L2x0, L1x0, L0x0];

    public void SingleSequenceLoop(LED_COLOR ledColor, MATRIX_INTENSITY_MODE ledMode, ushort ledMask, bool stopLeds) =>
        SingleSequenceLoop(GetNewConfig(ledColor, ledMask, ledMode, MATRIX_GROUP.G_0_15, LoopSeconds), stopLeds);

    /// <summary>Plays one record until the LEDs are stopped.</summary>
    public void SingleSequenceLoop(LEDConfig config, bool stopLeds) => PlayLEDConfig(config, 0, 0, 0, repeat: 0, stopLeds);

    public void PulseLedsWaiting() => SingleSequenceLoop(waitingColor, MATRIX_INTENSITY_MODE.BREATH, CENTER, stopLeds: true);

    public void LedsFollowingMagnet() => SingleSequenceLoop(followingColor, MATRIX_INTENSITY_MODE.FOLLOWMAG, ALL, stopLeds: false);

    /// <summary>The controller's idle animation, in green. It plays on over the next second or so.</summary>
    public void PulseIdleLeds() => _controller?.IdleLEDAnim(0, byte.MaxValue, 0);

    /// <summary><see cref="PulseIdleLeds"/> as the body of a thread, which hands it to the main thread.</summary>
    public void pulse_leds_mth()
    {
        idle_leds_active = true;
        try
        {
            PulseIdleLeds();
        }
        catch (Exception error)
        {
            EngineLog.Error(error.Message);
        }
        idle_leds_active = false;
    }

    /// <summary>A light that runs once round the border.</summary>
    public IEnumerator LedsScanning()
    {
        StopLeds();
        if (Leds is not { } leds)
            yield break;

        for (ushort step = 0; step < RoundTheBorder.Length; step++)
            leds.Set_Sequence(step, Pulse(scanningColor, RoundTheBorder[step]));
        for (byte step = 0; step < RoundTheBorder.Length; step++)
        {
            PlayOnce(step);
            yield return Wait.RealSeconds(ScanStepSeconds);
        }
    }

    /// <summary>A wave from the centre outwards.</summary>
    public IEnumerator LedsSuccess() => Wave(successColor, CentreSequence, BorderSequence);

    /// <summary>A wave from the border inwards.</summary>
    public IEnumerator LedsFailure() => Wave(errorColor, BorderSequence, CentreSequence);

    private IEnumerator Wave(LED_COLOR color, byte first, byte second)
    {
        if (Leds is null)
            yield break;
        SetupWave(color);
        PlayOnce(first);
        yield return Wait.RealSeconds(WaveStepSeconds);
        PlayOnce(second);
    }

    private void SetupWave(LED_COLOR color)
    {
        SetSequence(CentreSequence, Pulse(color, CENTER));
        SetSequence(BorderSequence, Pulse(color, BORDER));
    }

    private LEDConfig Pulse(LED_COLOR color, ushort mask) =>
        GetNewConfig(color, mask, MATRIX_INTENSITY_MODE.BREATH, MATRIX_GROUP.G_0_15, PulseSeconds);

    /// <summary>Plays a sequence on the player of the same number.</summary>
    private void PlayOnce(byte sequence) => PlaySequence(sequence, sequence, sequence, repeat: 1, stopLeds: false);
}
