using Falvin.Game;
using Falvin.StandIns.Board;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class TransformationTests
{
    private static VirtualBoard Board => BoardControls.Current!.Board;

    [Fact]
    public void OnlyTheRightToyOverTheMiddleBecomesTheWand() => TestEngine.WithWindow(engine =>
    {
        var player = new ScriptedPlayer(engine);
        Startup.Run(new AppOptions { Scene = "transformation" });
        engine.ClickAt(Screen.Size * new Vector2(0.72f, 0.3f));
        player.WaitUntil(() => GameState.I is not null && !StatesManager.instance!.IsTransitioning, "the level");
        TransformationScreen screen = GameState.I!.transformation_container;
        engine.StepSeconds(4);
        Assert.Equal(TransformationScreen.State.Ready, screen.stateMenu);
        engine.Screenshot("transformation/waiting");
        Assert.Empty(engine.LayoutProblemsEverywhere());

        Board.Tags[3] = false;
        player.PointAt(new Vector3(12, 1, 0));
        engine.StepSeconds(0.5);
        player.PointAt(Vector3.UnitY);
        ExpectToast("toy.noTag");
        Board.Tags[1] = true;
        ExpectToast("toy.wrong");

        (Board.Tags[1], Board.Tags[3]) = (false, true);
        player.WaitUntil(() => screen.IsAccepted, "the toy to be accepted");
        engine.StepSeconds(1.6);
        engine.Screenshot("transformation/magic");
        engine.StepSeconds(2.3);
        engine.Screenshot("transformation/revealed");
        player.WaitForPieces();
        engine.Screenshot("transformation/level");
        player.Solve();
        player.WaitForVictoryPanel();

        void ExpectToast(string text)
        {
            player.WaitUntil(() => engine.ShownTexts().Contains(Languages.Resolve($"${text}$")), text);
            engine.StepSeconds(1);
            engine.Screenshot($"transformation/{text}");
        }
    });
}
