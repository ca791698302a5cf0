/*
 * Builds a developers' scene for trying out marker detection on a live camera or a file. One
 * ArUcoWebCamTexture does the work: the rig is made around it, the panel's controls call its
 * methods, and the out arguments give it the widgets it works with. The camera's view appears on a
 * quad once the feed is initialised, while a label shows the pose or the reason for a failure.
 */
using Falvin.AR;
using Falvin.Engine.UI;
using kel;
using static Falvin.App.ToolParts;

namespace Falvin.App;

internal static class CapturePrototypeScene
{
    public const string Name = "capture-prototype";

    /// <summary>
    /// One colour for each marker slot. Zip ends with the shorter list, so a slot beyond the fourth
    /// would get no cube and would not be activated.
    /// </summary>
    private static readonly Color[] SlotColours = [Theme.Red, Theme.Green, Theme.Lilac, Theme.Gold];

    public static IEnumerable<SceneObject> Build(string cameraSource)
    {
        var tool = new ArUcoWebCamTexture { back_scene = MenuScene };
        var rig = new CaptureRig(tool, cameraSource);
        foreach ((SceneObject slot, Color colour) in tool.arGameObjects.Zip(SlotColours))
        {
            var cube = new MeshRenderer(Primitives.Box(new Vector3(tool.markerLength / 3)), Materials.Lit(colour));
            // Moves the cube by half its edge so that it stands on the marker instead of being cut
            // by it: a marker 0.6 long gets a cube of 0.2, moved by 0.1.
            slot.Add(new SceneObject("Cube").With(cube).At(0, 0, -tool.markerLength / 6)).OnLayer(ColouringLayers.Markers).Active = true;
        }

        // Inactive until the feed's Initialised event, so no empty view is shown while the camera
        // starts.
        tool.quad_ar_camera =
            new SceneObject("View", active: false).With(new MeshRenderer(Primitives.Quad(), Materials.Unlit(Color.White, rig.View)));
        SceneObject readings = Ui.Well("Readings").Pin(Anchor.BottomRight).Column(
            Ui.Box("Page").Size(297, 210).With(new Image { Sprite = tool.unproject.crt_plane }),
            Ui.Caption("No pose yet").Get(out Label pose)).Gap(4).Padding(12);
        tool.debug_text = pose;
        rig.Feed.Initialised += () => tool.quad_ar_camera.Active = true;
        // The label takes plain text here, so the key from TextOf is resolved first.
        rig.Feed.Failed += error => pose.Text = $"{Languages.Resolve(ColouringScreen.TextOf(error))}.\nTry --camera FILE.";

        SceneObject canvas = Ui.Canvas("Prototype").Add(MenuParts.BackButton(tool.OnBackButtonClick), Panel(tool), readings);
        return [MainCamera(), tool.quad_ar_camera, rig.Root, canvas];
    }

    /// <summary>
    /// Board sizes start at 3, so a size of 5 is option 2, and the handlers receive that index, not
    /// the size. The tool's starting sizes have to lie between 3 and 10 to match an option.
    /// </summary>
    private static SceneObject Panel(ArUcoWebCamTexture tool) =>
        Controls(
            Choice<ArUcoWebCamTexture.MarkerType>(tool.OnMarkerTypeDropdownValueChanged, out tool.markerTypeDropdown),
            Choice<ArUcoDictionary>(tool.OnDictionaryIdDropdownValueChanged, out tool.dictionaryIdDropdown),
            Ui.Row(
                BoardSize("X", 3, tool.chArUcoBoardSquaresX, tool.on_dropdown_gridboardmarkers_X, out tool.chArUcoBoardSquaresX_dropdown),
                BoardSize("Y", 3, tool.chArUcoBoardSquaresY, tool.on_dropdown_gridboardmarkers_Y, out tool.chArUcoBoardSquaresY_dropdown))
                .Gap(Theme.SmallGap),
            Switch("Rejected corners", tool.OnShowRejectedCornersToggleValueChanged, out tool.showRejectedCornersToggle),
            Switch("Refine detection", tool.OnRefineMarkerDetectionToggleValueChanged, out tool.refineMarkerDetectionToggle),
            Switch("Low-pass filter", tool.OnEnableLowPassFilterToggleValueChanged, out tool.enableLowPassFilterToggle),
            Ui.Button(null, "Freeze", tool.on_freeze_button).Width(ControlWidth).Get(out tool.freeze_button_text),
            Ui.Row(
                Ui.RoundButton(Icons.Play, tool.OnPlayButtonClick, size: 72),
                Ui.RoundButton(Icons.Pause, tool.OnPauseButtonClick, size: 72),
                Ui.RoundButton(Icons.Cross, tool.OnStopButtonClick, size: 72),
                Ui.RoundButton(Icons.Camera, tool.OnChangeCameraButtonClick, size: 72)));
}
