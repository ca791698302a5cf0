/*
 * Ties the marker maker's fields to its controls. OnStart copies the fields into the controls and
 * draws once; after that the handlers for kind, dictionary, id and board size update a field and
 * call CreateMarker. Values that change nothing cause no new drawing. Ids go through ShowId and
 * sizes through SetBoardSize, which keep the fields and their controls in step.
 */
using System.Globalization;
using Falvin.AR;
using Falvin.Engine.UI;

namespace kel;

public sealed partial class ArUcoCreateMarker
{
    /// <summary>
    /// The slider spans 0 to 1023 whatever the dictionary holds. An id past the dictionary's end is
    /// turned down in OnMarkerIdDropdownValueChanged, which puts the slider back.
    /// </summary>
    private const int HighestId = 1023;

    public Dropdown markerTypeDropdown = null!;
    public Dropdown dictionaryIdDropdown = null!;
    public Slider markerIdSlider = null!;
    public TextInput markerIdInputField = null!;

    /// <summary>Shows the file or folder that was saved last.</summary>
    public Label savePathInputField = null!;

    public Dropdown grid_board_dropdownX = null!;
    public Dropdown grid_board_dropdownY = null!;

    /// <summary>The scene that the back button loads.</summary>
    public string back_scene = "";

    private FrameTask? savingAll;

    public void OnMarkerTypeDropdownValueChanged(int value)
    {
        if ((int)markerType == value)
            return;
        markerType = (MarkerType)value;
        markerIdSlider.Interactable = markerIdInputField.Interactable = markerType == MarkerType.CanonicalMarker;
        CreateMarker();
    }

    public void OnDictionaryIdDropdownValueChanged(int value)
    {
        if ((int)dictionaryId == value)
            return;
        dictionaryId = (ArUcoDictionary)value;
        // Keeps the id inside the new dictionary: 700 becomes 249 if that has 250 markers, while
        // 30 stays 30.
        ShowId(Math.Min(markerId, dictionaryId.MarkerCount() - 1));
        CreateMarker();
    }

    /// <summary>An id that the dictionary does not have leaves the present one.</summary>
    public void OnMarkerIdDropdownValueChanged(int id)
    {
        bool isNew = id != markerId && id >= 0 && id < dictionaryId.MarkerCount();
        ShowId(isNew ? id : markerId);
        if (isNew)
            CreateMarker();
    }

    public void OnMarkerIdSliderValueChanged(float value) => OnMarkerIdDropdownValueChanged((int)value);

    /// <summary>
    /// Text that is not a whole number is replaced by the present id, so nothing is drawn and
    /// ShowId restores the field.
    /// </summary>
    public void OnMarkerIdTextEditEnd(string text) =>
        OnMarkerIdDropdownValueChanged(int.TryParse(text, CultureInfo.InvariantCulture, out int id) ? id : markerId);

    public void OnSaveAllMarkersImgsButtonClick()
    {
        // Holds for no task yet and for a finished one, so a press during a run is ignored.
        if (savingAll is not { IsDone: false })
            savingAll = StartTask(SaveAllMarkersImgs());
    }

    public void on_slider_gridboardmarkers_X(int index) => SetBoardSize(grid_board_dropdownX.NumberAt(index), chArUcoBoradMarkersY);

    public void on_slider_gridboardmarkers_Y(int index) => SetBoardSize(chArUcoBoradMarkersX, grid_board_dropdownY.NumberAt(index));

    public void OnBackButtonClick() => Scenes.Load(back_scene);

    protected override void OnStart()
    {
        (markerTypeDropdown.Value, dictionaryIdDropdown.Value) = ((int)markerType, (int)dictionaryId);
        (markerIdSlider.WholeNumbers, markerIdSlider.Min, markerIdSlider.Max) = (true, 0, HighestId);
        ShowId(markerId);
        (gridBoardMarkersX, gridBoardMarkersY) = (chArUcoBoradMarkersX, chArUcoBoradMarkersY);
        (grid_board_dropdownX.Value, grid_board_dropdownY.Value) = (gridBoardMarkersX, gridBoardMarkersY);
        CreateMarker();
    }

    private void ShowId(int id)
    {
        // markerId is assigned before the slider, so a slider handler that answers this write
        // finds no new id to draw.
        markerIdSlider.Value = markerId = id;
        markerIdInputField.Text = id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gives both kinds of board the same size, so 1 by 7 becomes 2 by 7 for each. The fields are
    /// written before the dropdowns, so a handler raised by those writes would find nothing changed
    /// and return.
    /// </summary>
    private void SetBoardSize(int x, int y)
    {
        // A chessboard needs two squares each way.
        (x, y) = (Math.Max(x, 2), Math.Max(y, 2));
        if ((x, y) == (chArUcoBoradMarkersX, chArUcoBoradMarkersY))
            return;
        (gridBoardMarkersX, gridBoardMarkersY) = (chArUcoBoradMarkersX, chArUcoBoradMarkersY) = (x, y);
        (grid_board_dropdownX.Value, grid_board_dropdownY.Value) = (x, y);
        CreateMarker();
    }
}
