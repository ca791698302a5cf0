/*
 * Builds a lesson of one step, with a trophy, a grid of stars and a button that the player must
 * press to go on. Pressing it logs the click and then ends the game, in the order the two end
 * actions are added.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App;

// What takes the place of the victory panel when the last level is first won.
internal sealed partial class LevelLessons
{
    private SceneObject Farewell()
    {
        const float Side = 440;
        TutorialGroup lesson = TutorialOverlay.Lesson("Farewell");
        SceneObject puff = LevelHud.Puff(220);
        SceneObject trophy = Ui.Box("Trophy").Size(220).Add(Ui.Rays(420), Ui.Icon(Icons.GoldTrophy, 220).Bobbing().Add(puff));
        // The stars come in one after another, 0.07 seconds apart: the first after 0.5 seconds,
        // the fourth after 0.71.
        SceneObject stars = Ui.Card("Stars")
            .Grid(
                Campaign.LevelsPerRoom,
                Enumerable.Range(0, Campaign.Levels).Select(level => Ui.Icon(Icons.GoldStar, 40).Eased(0.5f + level * 0.07f)))
            .Gap(4);
        SceneObject onward = Ui.BigButton(Icons.Next, "$victory.onward$").Pulsing().Pin(Anchor.Bottom);

        lesson.Step("farewell").AtStart(() => puff.Active = true)
            .Shows(Ui.Layer("Cheer").Add(
                Ui.Ribbon("$tutorial.master$").MinWidth(420).Scaled(1.25f).Pin(Anchor.Top, 44),
                trophy.Shift(-Side, 20),
                stars.Shift(Side, 110),
                onward.Eased(1.5f)))
            .Says("tutorial.farewell", area => area.Width(360).Shift(Side, -80))
            .Until(new PressButton_TutorialTrigger { button = onward.Require<Button>() })
            .AtEnd(() => CustomTutorialActions.AnalyticClickEvent("tutorial_farewell")).AtEnd(game.EndGame);
        // Finished is not used here, since its victory condition would end the step at once.
        return lesson.Owner.With<EndGameTutorialStarter>();
    }
}
