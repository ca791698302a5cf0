using System.Globalization;
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using PlandeckAPI.DataBlocks;
using static Nuvik.Framework.Components.NuvikOrientation;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Samples;

/// <summary>Lights a pattern for each way of holding the board that the <see cref="NuvikOrientation"/> on its object reports.</summary>
public sealed class NuvikOrientationSample : Component
{
    private const byte Intensity = 50;

    private NuvikOrientation? _nuvikOrientation;

    public TextInput? ThresholdAngleInputField { get; init; }

    /// <summary>Lets the way the board is held decide whether the player is left-handed.</summary>
    public bool AutomaticallyDetectDominantHand { get; set; }

    public void OnThresholdAngleChange(int newAngle) => _nuvikOrientation?.ChangeDetectionAngle(newAngle);

    public void LightUpLEDPattern(Orientation orientation)
    {
        (ushort Mask, byte[] Color)? pattern = orientation switch
        {
            Orientation.Portrait => (0xE99E, LED_COLOR_CYAN),
            Orientation.Landscape => (0x5AF0, LED_COLOR_GREEN),
            Orientation.Reverse_portrait => (0xF999, LED_COLOR_BLUE),
            Orientation.Reverse_landscape => (0xF880, LED_COLOR_RED),
            _ => null,
        };
        if (pattern is var (mask, color))
            SetLEDsMode(mask, MATRIX_INTENSITY_MODE.ON, color);
    }

    public void SetLEDsMode(ushort selectedLeds, MATRIX_INTENSITY_MODE mode, byte[] rgb) =>
        _nuvikOrientation?.Controller?.Nuvik?.LED.Set_Mode(
            new LEDConfig(MATRIX_GROUP.G_0_15, selectedLeds, rgb, Intensity, mode, phaseDiff: 0, frequency: 2, duration: 1));

    public void UpdateControllerDominantHand(DepthAxis depthAxis)
    {
        if (AutomaticallyDetectDominantHand && depthAxis is DepthAxis.X or DepthAxis.MINUS_X)
            _nuvikOrientation?.Controller?.LeftHanded = depthAxis == DepthAxis.X;
    }

    protected override void OnStart()
    {
        _nuvikOrientation = Owner.Require<NuvikOrientation>();
        _nuvikOrientation.OnOrientationChange += LightUpLEDPattern;
        _nuvikOrientation.OnDepthAxisChange += UpdateControllerDominantHand;
        ThresholdAngleInputField?.EditEnded += text =>
        {
            if (int.TryParse(text, CultureInfo.InvariantCulture, out var angle))
                OnThresholdAngleChange(angle);
        };
    }

    protected override void OnDisable()
    {
        _nuvikOrientation?.OnOrientationChange -= LightUpLEDPattern;
        _nuvikOrientation?.OnDepthAxisChange -= UpdateControllerDominantHand;
    }
}
