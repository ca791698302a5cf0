using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App.Tests;

public sealed partial class ScriptedPlayer
{
    /// <summary>The name of the tutorial step on screen, if there is one.</summary>
    public static string? Lesson =>
        TutorialManager.instance is { isTutorialRunning: true, CurrentInstance: { } step } ? step.Owner.Name : null;

    /// <summary>Does what each step of the scene's tutorial asks, until none is left.</summary>
    /// <param name="look">Called with each step's name once it is fully on screen.</param>
    /// <param name="until">A step to stop at, without doing it.</param>
    public void FollowLessons(Action<string>? look = null, string? until = null)
    {
        const double ReadingSeconds = 1.9;
        WaitUntil(() => Lesson is not null, "a tutorial to begin");
        TutorialManager manager = TutorialManager.instance!;
        while (Lesson is { } step && step != until)
        {
            Wait(look is null ? 0.6 : ReadingSeconds);
            if (Lesson == step)
            {
                look?.Invoke(step);
                Obey(step);
            }

            WaitUntil(() => Lesson != step, $"the step \"{step}\" to end", seconds: 10);
            WaitUntil(
                () => Lesson is not null || manager.IsDestroyed || manager is { isTutorialRunning: false, CurrentInstance: null },
                "the next step");
        }
    }

    /// <summary>Moves the pointer straight into the ring, as someone would who knows no more than the screen shows.</summary>
    private void GoToMark()
    {
        const int Strides = 8;
        (Vector2 from, Vector2 to) = (Controls.AimPoint, Scenes.Find("Mark")!.Require<UiRect>().ScreenPosition);
        for (int stride = 1; stride <= Strides; stride++)
        {
            Input.Queue.MovePointer(Vector2.Lerp(from, to, stride / (float)Strides));
            engine.Step(2);
        }
    }

    private void Obey(string step)
    {
        switch (step)
        {
            case "move":
                PointAt(Scenes.Find("Star")!.Transform.Position);
                break;
            case "grab" or "take_cap" or "take_knob":
                GoToMark();
                PressCircle();
                break;
            case "carry" or "turn_platform":
                GoToMark();
                break;
            case "match":
                Solve();
                break;
            case "turn_cap":
                TurnHeldPiece((Rotable)Tool.current_target!, Scenes.Find<Rotable>()!.solution_rotation);
                break;
            case "drop" or "drop_cap" or "drop_knob":
                PressCircle();
                break;
            case "choose_room" or "choose_level" or "ask_hint" or "accept_hint":
                // The hand takes a frame or two to follow a window that has just been resized.
                engine.Step(3);
                engine.ClickAt(TutorialManager.instance!.tutorialPanel.imageAreas[0].areaRect.ScreenPosition);
                break;
            case "farewell":
                engine.Click("Farewell/victory.onward");
                break;
        }
    }
}
