using Falvin.Engine.UI;
using Falvin.Game;
using QNT.States;

namespace Falvin.App;

/// <summary>Leads a new player from the rooms into the first level.</summary>
internal static class MenuLesson
{
    public static SceneObject Build(SPEnvSelection rooms, SPLevelSelection levels)
    {
        TutorialGroup lesson = TutorialOverlay.Lesson(TutorialPhase.FirstMenu);
        Button room = rooms.buttons[0].button, level = levels.buttons[0].button;
        Button back = levels.Owner.FindChild("back")!.Require<Button>();

        // A player who replays the house and leaves it arrives among the levels.
        lesson.Step("choose_room").When(() => IsShowing(rooms) || IsShowing(levels))
            .PointsAt(room.Owner).Says("tutorial.room", area => area.Width(340).Shift(-410, 0))
            .Until(() => !IsShowing(rooms));

        lesson.Step("choose_level").When(() => IsShowing(levels))
            .PointsAt(level.Owner).Says("tutorial.level", area => area.Pin(Anchor.Bottom, 0).Shift(-330, 270))
            .Until(new PressButton_TutorialTrigger { button = level, componentToDeactivate = back })
            .AtEnd(CustomTutorialActions.NextTutorialPhase);
        return TutorialOverlay.Build(lesson.Owner);
    }

    // From the screen's first frame, which it would otherwise show undimmed while it comes in.
    private static bool IsShowing(State state) => StatesManager.instance?.EnteredState == state;
}
