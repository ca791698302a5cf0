/*
 * Builds a developers' scene for making markers and saving them as images. An ArUcoCreateMarker
 * sits on the quad in the middle, the controls on the left call its methods, and the out arguments
 * give it the widgets it reads and updates.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using kel;
using static Falvin.App.ToolParts;

namespace Falvin.App;

internal static class MarkerToolScene
{
    public const string Name = "marker-tool";

    public static IEnumerable<SceneObject> Build()
    {
        var tool = new ArUcoCreateMarker { back_scene = MenuScene };
        // Board sizes start at 0 here, so an option's index equals its number, unlike in the
        // capture prototype, where they start at 3. The marker's id can be typed or set with the
        // slider, each with its own handler on the tool.
        SceneObject controls = Controls(
            Choice<ArUcoCreateMarker.MarkerType>(tool.OnMarkerTypeDropdownValueChanged, out tool.markerTypeDropdown),
            Choice<ArUcoDictionary>(tool.OnDictionaryIdDropdownValueChanged, out tool.dictionaryIdDropdown),
            Ui.Row(
                BoardSize("X", 0, tool.gridBoardMarkersX, tool.on_slider_gridboardmarkers_X, out tool.grid_board_dropdownX),
                BoardSize("Y", 0, tool.gridBoardMarkersY, tool.on_slider_gridboardmarkers_Y, out tool.grid_board_dropdownY))
                .Gap(Theme.SmallGap),
            Ui.Row(
                Ui.TextField("Id", 124, characterLimit: 4).Get(out tool.markerIdInputField),
                Ui.Slider(0, 1, 0, tool.OnMarkerIdSliderValueChanged, 170).Get(out tool.markerIdSlider)).Gap(30),
            Ui.Button(Icons.Down, "Save", tool.SaveMarkerImg, Tone.Gold).Named("Save").Width(ControlWidth),
            Ui.Button(Icons.Down, "Save all", tool.OnSaveAllMarkersImgsButtonClick).Named("SaveAll").Width(ControlWidth));
        // The field exists only once the controls are built, so the handler is added afterwards.
        tool.markerIdInputField.EditEnded += tool.OnMarkerIdTextEditEnd;

        // The paper lies one unit behind the marker as the camera sees it, and is a little larger,
        // so a white border shows around the marker.
        return
        [
            MainCamera(),
            new SceneObject("Marker").With(new MeshRenderer(Primitives.Quad(), Materials.Unlit(Color.White))).With(tool).Add(
                new SceneObject("Paper").At(0, 0, 1).With(new MeshRenderer(Primitives.Quad(1.1f, 1.1f), Materials.Unlit(Color.White)))),
            Ui.Canvas("MarkerTool").Add(
                MenuParts.BackButton(tool.OnBackButtonClick),
                controls,
                Ui.Caption("").MaxWidth(980).Get(out tool.savePathInputField).Pin(Anchor.BottomRight, 16)),
        ];
    }
}
