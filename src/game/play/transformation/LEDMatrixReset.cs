using Nuvik.Framework.Core;
using PlandeckAPI.DataBlocks;

namespace Falvin.Game;

/// <summary>Makes the board's LEDs follow the magnet in the scene's colour, and in orange again once the scene is gone.</summary>
public sealed class LEDMatrixReset : Component
{
    private static readonly byte[][] Colors =
    [
        LEDDataBlock.LED_COLOR_ORANGE, LEDDataBlock.LED_COLOR_CYAN, LEDDataBlock.LED_COLOR_MAGENTA,
        LEDDataBlock.LED_COLOR_BLUE, LEDDataBlock.LED_COLOR_GREEN,
    ];

    /// <summary>Chooses the colour: orange, cyan, magenta, blue or green.</summary>
    public int level_ID;

    private NuvikHost? host;

    public static LEDMatrixReset? I { get => field.IfAlive(); private set; }

    public static void ResetLed() => I?.SetLed();

    public void SetLed()
    {
        if (host.IfAlive()?.GetController(0) is not { IsConnected: true, Nuvik: { } device })
            return;
        var following = new LEDConfig { Mode = (byte)LEDDataBlock.MATRIX_INTENSITY_MODE.FOLLOWMAG, RGB = Colors[level_ID] };
        device.LED.Set_Sequence((byte)0, following);
        device.LED.Play(0, (byte)0, (byte)0, 0);
    }

    protected override void OnWake()
    {
        host = NuvikHost.Instance;
        I = this;
    }

    protected override void OnStart() => SetLed();

    protected override void OnDestroy()
    {
        level_ID = 0;
        SetLed();
    }
}
