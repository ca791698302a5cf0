using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// Pictures of controls that no lesson teaches. They hold nothing up, and show until their level has been won.
internal sealed partial class LevelLessons
{
    private const int FirstLevelWithDepth = 8;
    private const float DepthTolerance = 0.8f;

    /// <summary>Small enough for both cards to stand between the bar at the bottom and the rules' card at the top.</summary>
    private const float CueScale = 0.8f;

    private static PersistentData Progress => PersistentData.instance!;

    /// <summary>How far the piece in hand still has to go towards the wall.</summary>
    private static float DepthToGo =>
        Tool is { interacting: true, current_target: Grabbable piece } ? piece.solution_position.Z - piece.Transform.Position.Z : 0;

    private static Gesture DepthGesture() => DepthToGo > 0 ? Gesture.Push : Gesture.Pull;

    private SceneObject DepthCue() => Cue(
        () => game.menu_parameters is { game_mode: GameMode.SINGLEPLAYER } choice
            && Campaign.LevelNumber(choice.env_selected, choice.level_selected) == FirstLevelWithDepth
            && Progress.unlocked_sp_levels <= FirstLevelWithDepth && MathF.Abs(DepthToGo) > DepthTolerance,
        Ui.Layer("DepthCue").Add(
            ControlPictures.Card(DepthGesture, Gesture.Pull, Gesture.Push),
            ControlPictures.Beside(StepBuilding.Note(ByControls("$tutorial.depth.mouse$", "$tutorial.depth.board$")))));

    private SceneObject TwoPlayersCue()
    {
        SceneObject wand = ControlPictures.Frame(ControlPictures.UsesMouse ? ControlPictures.Keys() : ControlPictures.Of(Gesture.Move));
        SceneObject pointer = ControlPictures.Frame(ControlPictures.Dragging());
        return Cue(
            () => game.IsMultiplayer && Progress.unlocked_mp_levels == 0 && game.menu_parameters!.level_selected == 0,
            Ui.Layer("TwoPlayersCue").Add(
                Ui.Column(
                        wand.Add(Ui.Seal(Icons.Wand, Tone.Gold, 64).Pin(Anchor.TopRight, -8)),
                        pointer.Add(Ui.Seal(Icons.HandRight, Tone.Cream, 64).Pin(Anchor.TopRight, -8)))
                    .Gap(Theme.SmallGap).Scaled(CueScale).Pin(Anchor.BottomLeft).Shift(0, ControlPictures.AboveBar - Theme.Margin)));
    }

    private SceneObject Cue(Func<bool> wanted, SceneObject content) => ShownWhile.Layer(() => IsPlaying && wanted(), content);
}
