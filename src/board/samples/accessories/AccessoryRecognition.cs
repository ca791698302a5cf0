/*
 * Runs a small state machine driven by the tag reader. OnStart enters Pending and starts a task
 * that waits for the board and then sets the LEDs going. OnUpdate identifies the accessory once
 * when a tag appears, and the verdict, Success or Invalid, stands until no tag is present, so a
 * change of the dropdown or the magnet in between doesn't alter it. Colour changes go through the
 * LED manager's shared SequenceConfig.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using static PlandeckAPI.DataBlocks.LEDDataBlock;

namespace Nuvik.Framework.Samples;

/// <summary>
/// Checks that the chosen accessory lies on the board with its magnet in, and says so in a text and in the colour of three rings of
/// LEDs. It needs a <see cref="MagnetTracker"/>, an <see cref="RFIDReader"/> and an <see cref="LEDMatrixManager"/> on its object.
/// </summary>
public sealed class AccessoryRecognition : Component
{
    private const int RingDelayMilliseconds = 400;

    private static readonly Color Yellow = Color.Hex(0xFFEB04);

    /// <summary>
    /// These three are filled in OnStart, so SetLEDAnimColor can't be called before it.
    /// </summary>
    private MagnetTracker _magnetTracker = null!;
    private RFIDReader _rfidReader = null!;
    private LEDMatrixManager _ledManager = null!;
    private AccessoryPID _targetAccessory;
    private IdentificationState _identificationState;

    public enum IdentificationState { Idle, Pending, Success, Invalid }

    /// <summary>The product id in each accessory's tag.</summary>
    public enum AccessoryPID : uint { Wand = 1, Spaceship, Catapult }

    public required Label HelpMessage { get; init; }

    public Dropdown? AccessoryDropdown { get; init; }

    public Color PendingColor { get; init; } = Yellow;

    public Color SuccessColor { get; init; } = Color.Green;

    public Color InvalidColor { get; init; } = Color.Red;

    public float LEDIntensity { get; init; } = 0.5f;

    public static byte[] ColorToRGBArray(Color color) => LedPatterns.ColorToRGBArray(color);

    /// <summary>Recolours the rings, which go on breathing.</summary>
    public void SetLEDAnimColor(Color color)
    {
        // The masks are stored again once the colour is set; this class starts the sequence itself
        // only in StartLEDAnim.
        _ledManager.SequenceConfig.RGB = ColorToRGBArray(color);
        _ledManager.StoreMasks(LedPatterns.Rings);
    }

    protected override void OnStart()
    {
        _magnetTracker = Owner.Require<MagnetTracker>();
        _rfidReader = Owner.Require<RFIDReader>();
        _ledManager = Owner.Require<LEDMatrixManager>();
        _identificationState = IdentificationState.Pending;
        StartTask(StartLEDAnim());
        if (AccessoryDropdown is null)
            return;
        // Options stand in the order of the enum's values, which run from 1 without a gap, so
        // index 1 gives 2, the Spaceship. A new accessory must continue that run. The handler is
        // attached before the value is set, so that a change raised by it is heard.
        AccessoryDropdown.Changed += index => _targetAccessory = (AccessoryPID)(index + 1);
        AccessoryDropdown.Options.AddRange(Enum.GetNames<AccessoryPID>().Select(name => new DropdownOption(name)));
        AccessoryDropdown.Value = 1;
    }

    protected override void OnUpdate()
    {
        switch (_identificationState)
        {
            case IdentificationState.Pending when _rfidReader.IsAnyTagPresent:
                Identify();
                break;
            case IdentificationState.Success or IdentificationState.Invalid when !_rfidReader.IsAnyTagPresent:
                Enter(IdentificationState.Pending, PendingColor);
                // Identify appends its complaints, so the text must be emptied before the next
                // attempt.
                HelpMessage.Text = "";
                break;
        }
    }

    private IEnumerator StartLEDAnim()
    {
        // Also waits while there is no controller at all, since null fails the pattern too.
        while (_ledManager.Controller is not { IsConnected: true })
            yield return null;
        var config = _ledManager.SequenceConfig;
        (config.Group, config.Mode) = ((byte)MATRIX_GROUP.G_0_15, (byte)MATRIX_INTENSITY_MODE.BREATH);
        (config.Intensity, config.Duration, config.Frequency) = (LedPatterns.ToByte(LEDIntensity), 2, 0.5f);
        SetLEDAnimColor(PendingColor);
        _ledManager.PlayStaggered(LedPatterns.Rings.Length, RingDelayMilliseconds);
    }

    private void Identify()
    {
        var isTarget = _rfidReader.IsTagPresent(PID: (uint)_targetAccessory);
        if (isTarget && _magnetTracker.IsTracking)
        {
            Enter(IdentificationState.Success, SuccessColor);
            (HelpMessage.Color, HelpMessage.Text) = (Color.Green, $"{_targetAccessory} accessory recognition successful !");
            return;
        }
        HelpMessage.Color = Yellow;
        // Both complaints can apply at once, so each is appended on a line of its own.
        if (!isTarget)
            HelpMessage.Text += $"Invalid accessory, place the {_targetAccessory} at the center of Nuvik's surface.\n";
        if (!_magnetTracker.IsTracking)
            HelpMessage.Text += "The Nuvik power bar is not plugged onto the accessory.\n";
        Enter(IdentificationState.Invalid, InvalidColor);
    }

    private void Enter(IdentificationState state, Color color)
    {
        SetLEDAnimColor(color);
        _identificationState = state;
    }
}
