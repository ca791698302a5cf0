/*
 * Plays level-7 once and runs the custom tutorial triggers through it one after another. For each
 * row of the table it builds a one-step lesson that ends on that trigger, performs a near miss and
 * checks that the step is still showing, then performs the real event and waits for the tutorial
 * to end. The rows share one running level, so their order matters: each starts from the pause
 * state and piece positions that the previous one left.
 */
using Falvin.Game;

namespace Falvin.App.Tests;

public sealed class TriggerTests
{
    [Fact]
    public void EachTriggerEndsItsStepOnItsOwnEventAndNotOnANearMiss() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "level-7" });
        engine.StepUntil(() => TutorialManager.instance is not null, "the level");
        engine.Step(2);
        (TutorialManager manager, GameState game) = (TutorialManager.instance!, GameState.I!);
        Assert.False(manager.isSet);
        engine.Tap(Key.T);
        game.SetHintTutorial();
        // Index 0 here must mean the same piece as Piece(0), because the rows carry that piece to
        // this spot or to heights above it.
        Vector3 bowPlace = game.level_data!.solution_grabbable_positions[0];

        (CustomTutorialLogic Trigger, Action Miss, Action Hit)[] cases =
        [
            (new OnSceneInitializationEnded_CustomTrigger(), Nothing, player.WaitForPieces),
            (new OnPause_TutorialTrigger(), player.PressHome, () => engine.Click("pause")),
            (new OnResume_TutorialTrigger(), Nothing, () => engine.Click("pause.resume")),
            (new OnConfirmHint_TutorialTrigger(), () => engine.Click("hint"), () => engine.Click("no")),
            (new OnInteractablePlaced_TutorialTrigger(), () => player.Grab(Piece(0)), player.PressCircle),
            (new OnInteractablePlaced_TutorialTrigger { checkIfIsHandle = true }, LiftAndDrop, () => player.TurnPlatform(10)),
            (new CheckEvaluetion_TutorialTrigger(), Nothing, PlaceAllButOne),
            (new CheckPosition_TutorialTrigger { positionToReach = bowPlace + Vector3.UnitY * 3, minDistance = 1.5f },
                () => player.Carry(Piece(0), bowPlace + Vector3.UnitY * 6), () => player.Carry(Piece(0), bowPlace + Vector3.UnitY * 3)),
            (new OnVictoryStart_TutorialTrigger(), LiftAndDrop, () => player.Carry(Piece(0), bowPlace)),
            (new OnVictory_TutorialTrigger(), () => player.Wait(4), player.WaitForVictoryPanel),
        ];
        foreach ((CustomTutorialLogic trigger, Action miss, Action hit) in cases)
        {
            string name = trigger.GetType().Name;
            TutorialGroup lesson = TutorialOverlay.Lesson(name);
            TutorialInstance step = lesson.CreateNewTutorialInstance(name);
            step.exitTrigger = TutorialTrigger.Custom;
            step.Owner.Attach(trigger);
            manager.Owner.Add(lesson.Owner);
            lesson.Trigger();
            engine.Step(3);

            miss();
            // A trigger that wrongly reacts gets 0.3 seconds to end the step before the name is
            // checked; without the wait the check could pass too early.
            player.Wait(0.3);
            Assert.Equal(name, ScriptedPlayer.Lesson);
            hit();
            player.WaitUntil(() => !manager.isTutorialRunning, $"{name} to end its step", seconds: 1);
        }

        // For triggers without a near miss, where the wait alone shows that the step does not end
        // by itself.
        static void Nothing() { }

        static Grabbable Piece(int index) => Scenes.FindAll<Grabbable>()[index];

        void LiftAndDrop()
        {
            player.Grab(Piece(0));
            player.PressCircle();
        }

        // Everything in its place but the first piece, which is left a little above its own.
        void PlaceAllButOne()
        {
            player.TurnPlatform(game.level_data.solution_platform_rotation);
            foreach (Rotable piece in Scenes.FindAll<Rotable>())
                player.Turn(piece, piece.solution_rotation);
            // Skip(1) leaves out the piece that Piece(0) returns, so the victory row can finish
            // the level by carrying that last one home.
            foreach (Grabbable piece in Scenes.FindAll<Grabbable>().Skip(1))
                player.Carry(piece, piece.solution_position);
            player.Carry(Piece(0), bowPlace + Vector3.UnitY * 2);
        }
    });
}
