/*
 * Carries the bench's controls into the fields that detection reads. OnStart sets the kind,
 * dictionary and toggle controls from the fields, and the handlers then write the fields. A new
 * kind of target calls Restart, while the toggles, board sizes and freeze button only change a
 * value.
 */
using Falvin.AR;
using Falvin.Engine.UI;

namespace kel;

public sealed partial class ArUcoWebCamTexture
{
    public Dropdown markerTypeDropdown = null!;
    public Dropdown dictionaryIdDropdown = null!;
    public Toggle showRejectedCornersToggle = null!;
    public Toggle refineMarkerDetectionToggle = null!;
    public Toggle enableLowPassFilterToggle = null!;
    public Label freeze_button_text = null!;
    public Dropdown chArUcoBoardSquaresX_dropdown = null!;
    public Dropdown chArUcoBoardSquaresY_dropdown = null!;

    /// <summary>
    /// Only the two board kinds read refineMarkerDetection, so its toggle is enabled just for them.
    /// </summary>
    private bool IsBoard => markerType is MarkerType.GridBoard or MarkerType.ChArUcoBoard;

    public void OnMarkerTypeDropdownValueChanged(int value)
    {
        if ((int)markerType == value)
            return;
        markerType = (MarkerType)value;
        refineMarkerDetectionToggle.Interactable = IsBoard;
        // Comes last, so that the restart already sees the new kind.
        Restart();
    }

    public void OnShowRejectedCornersToggleValueChanged() => showRejectedCorners = showRejectedCornersToggle.IsOn;

    public void OnRefineMarkerDetectionToggleValueChanged() => refineMarkerDetection = refineMarkerDetectionToggle.IsOn;

    public void OnEnableLowPassFilterToggleValueChanged() => enableLowPassFilter = enableLowPassFilterToggle.IsOn;

    public void on_freeze_button()
    {
        realtime_unproject = !realtime_unproject;
        // The button names what the next press will do, not the present state.
        freeze_button_text.Text = realtime_unproject ? "Freeze" : "Unfreeze";
    }

    /// <summary>
    /// No restart is needed, as FindChArUcoBoard builds its board from these numbers on each call.
    /// The grid board's size does not follow them.
    /// </summary>
    public void on_dropdown_gridboardmarkers_X(int index) => chArUcoBoardSquaresX = chArUcoBoardSquaresX_dropdown.NumberAt(index);

    public void on_dropdown_gridboardmarkers_Y(int index) => chArUcoBoardSquaresY = chArUcoBoardSquaresY_dropdown.NumberAt(index);

    protected override void OnStart()
    {
        base.OnStart();
        (markerTypeDropdown.Value, dictionaryIdDropdown.Value) = ((int)markerType, (int)dictionaryId);
        (showRejectedCornersToggle.IsOn, enableLowPassFilterToggle.IsOn) = (showRejectedCorners, enableLowPassFilter);
        (refineMarkerDetectionToggle.IsOn, refineMarkerDetectionToggle.Interactable) = (refineMarkerDetection, IsBoard);
    }
}
