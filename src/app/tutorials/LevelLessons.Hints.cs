/*
 * Builds a lesson of four steps: powder is given, the player asks for a hint, accepts it and looks
 * at the outline on the wall. The wand is off from the first step to the end of the last, and
 * declining is blocked from the second to the end of the third, so these pairs must stay matched.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// The powder, and the hint that it buys.
internal sealed partial class LevelLessons
{
    private SceneObject Hints()
    {
        TutorialGroup lesson = TutorialOverlay.Lesson(TutorialPhase.HintsGameplayBegin, CustomTutorialActions.HintsLevel);
        SceneObject yes = game.hintConfirmation.Tree(includeInactive: true).First(node => node.Name == "yes");
        SceneObject trade = Ui.Row(
            Ui.Icon(Icons.Powder, 76).Bobbing(4),
            Ui.Icon(Icons.Right, 28),
            Ui.Icon(Icons.Hint, 68, Theme.Gold).Pulsing()).Gap(0);
        SceneObject result = Ui.Row(
            Ui.Icon(Icons.Hint, 60, Theme.Gold),
            Ui.Icon(Icons.Right, 28),
            Ui.Picture(new Sprite("art/tutorials/outline"), 92, 92).Pulsing()).Gap(0);

        // A victory also lets the lesson start, so that its steps can run out and the phase still
        // advances.
        lesson.Step("powder").When(() => IsPlaying || game.victory)
            .AtStart(() => game.ToggleWandInteraction(false)).AtStart(game.GivePowderTutorial)
            .Lights(Hud("Powder")).Shows(ControlPictures.Card(trade)).Says("tutorial.powder").For(LookSeconds);

        lesson.Step("ask_hint").AtStart(game.SetHintTutorial).AtStart(() => game.SetDeclineHintInput(false))
            .PointsAt(Hud("hint")).Shows(ControlPictures.Card(Gesture.Ask)).Says(ByControls("tutorial.hint.mouse", "tutorial.hint.board"))
            .Until(new OnHint_TutorialTrigger());
        // Waits for the confirmation to close, then lets hints be declined again.
        TutorialInstance accept = lesson.Step("accept_hint")
            .PointsAt(yes).Until(() => !game.inConfirmation).AtEnd(() => game.SetDeclineHintInput(true));
        // With the mouse, the tapping finger on the button is enough.
        if (!ControlPictures.UsesMouse)
            accept.Shows(ControlPictures.Card(Gesture.Press));

        lesson.Step("see_hint").Lights(Wall)
            .Shows(ControlPictures.Card(result)).Says("tutorial.outline")
            .For(LookSeconds).AtEnd(() => game.ToggleWandInteraction(true));
        return Finished(lesson, CustomTutorialActions.NextTutorialPhase);
    }
}
