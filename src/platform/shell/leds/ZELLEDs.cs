using Nuvik.Framework.Components;
using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Falvin.Shell;

/// <summary>Light patterns on the first board's LEDs. Without a connected board every call does nothing.</summary>
public sealed partial class ZELLEDs : Component
{
    public LED_COLOR waitingColor = LED_COLOR.CYAN;
    public LED_COLOR scanningColor = LED_COLOR.BLUE;
    public LED_COLOR followingColor = LED_COLOR.BLUE;
    public LED_COLOR successColor = LED_COLOR.GREEN;
    public LED_COLOR errorColor = LED_COLOR.RED;

    /// <summary>True while <see cref="pulse_leds_mth"/> runs.</summary>
    public volatile bool idle_leds_active;

    public LEDMatrixManager? lm;

    /// <summary>In the order of <see cref="LED_COLOR"/>.</summary>
    private readonly byte[][] ledColors =
    [
        LED_COLOR_CYAN, LED_COLOR_BLUE, LED_COLOR_GREEN, LED_COLOR_MAGENTA, LED_COLOR_ORANGE,
        LED_COLOR_PURPLE, LED_COLOR_RED, LED_COLOR_WHITE, LED_COLOR_YELLOW,
    ];

    private NuvikHost? _NuvikHost;
    private NuvikController? _controller;

    public static ZELLEDs? instance { get => field.IfAlive(); private set; }

    public LEDMatrixManager ledManager => lm ?? Scenes.Find<LEDMatrixManager>() ?? Owner.Attach<LEDMatrixManager>();

    private LEDDataBlock? Leds => _controller is { IsConnected: true } ? _controller.Nuvik?.LED : null;

    public void SetSequence(byte sequenceId, LEDConfig config) => Leds?.Set_Sequence(sequenceId, config);

    /// <param name="repeat">0 repeats until stopped.</param>
    public void PlaySequence(byte playerId, byte sequenceIdStart, byte sequenceIdStop, byte repeat, bool stopLeds)
    {
        if (stopLeds)
            StopLeds();
        Leds?.Play(playerId, sequenceIdStart, sequenceIdStop, repeat);
    }

    public void StopLeds() => Leds?.StopAll();

    /// <summary>Stores a record as the first of a range of sequences, and plays that range in place of whatever is playing.</summary>
    public void PlayLEDConfig(LEDConfig config, byte playerId, byte sequenceIdStart, byte sequenceIdStop, byte repeat, bool stopLeds)
    {
        if (stopLeds)
            StopLeds();
        SetSequence(sequenceIdStart, config);
        PlaySequence(playerId, sequenceIdStart, sequenceIdStop, repeat, stopLeds: true);
    }

    /// <summary>A record at full intensity that pulses once a second.</summary>
    public LEDConfig GetNewConfig(LED_COLOR ledColor, ushort ledMask, MATRIX_INTENSITY_MODE ledMode, MATRIX_GROUP group, float duration) =>
        new(group, ledMask, ledColors[(int)ledColor], byte.MaxValue, ledMode, phaseDiff: 0, frequency: 1, duration);

    protected override void OnWake()
    {
        instance ??= this;
        _NuvikHost = NuvikHost.Instance;
    }

    protected override void OnStart()
    {
        if (_NuvikHost.IfAlive() is null)
        {
            EngineLog.Info("_NuvikHost is null");
            OnWake();
        }
        _controller = _NuvikHost?.GetController(0);
        if (_controller is not { IsConnected: true })
            EngineLog.Info("Controller is disconnected");
    }
}
