/*
 * Unplugs the board in the menu, during the scan and with a piece in hand, and checks each time
 * that the advice appears and that play goes on once the board is back. LoseTheBoard makes that
 * round trip; the level is then won to show that the game still works after all three.
 */
using Falvin.Game;
using Falvin.Shell;
using static Falvin.App.Tests.ShellSteps;

namespace Falvin.App.Tests;

public sealed class LostBoardTests
{
    [Theory]
    [InlineData(BoardKind.Virtual, "$unplugged.body$")]
    [InlineData(BoardKind.Ble, "$scan.body$")]
    public void WhereverTheBoardIsLostTheChildIsToldAndPlaysOnWhenItReturns(BoardKind board, string advice) =>
        TestEngine.WithWindow(engine =>
        {
            var player = new ScriptedPlayer(engine);
            Startup.Run(new AppOptions { Board = board });
            if (board == BoardKind.Ble)
                engine.PickTheBoard();
            engine.Register("Ada");
            PersistentData progress = PersistentData.instance!;
            // OpenTheRoom expects the play button to lead to the room selection, whereas a new
            // player is first shown the film.
            progress.SetTutorialPhase((int)TutorialPhase.Complete);

            OpenTheRoom();
            LoseTheBoard("menu");
            engine.Click("Level0");

            engine.AwaitState(GameStates.Level);
            player.PointAt(Vector3.UnitY);
            player.WaitUntil(() => GameState.I!.transformation_container.stateMenu == TransformationScreen.State.Feedback, "the scan");
            LoseTheBoard("transformation");
            // Losing the Bluetooth board here ends in the menu, so the level has to be entered
            // again; with the virtual board it is still open.
            if (board == BoardKind.Ble)
            {
                Assert.Equal("Music_Menu", AudioManager.I!.currentMusic.Clip?.Name);
                OpenTheRoom();
                engine.Click("Level0");
            }
            player.Transform();
            player.WaitForPieces();

            Grabbable piece = Scenes.Find<Grabbable>()!;
            player.Grab(piece);
            LoseTheBoard("level");
            // Solve is to start with an empty hand, whether or not the loss has already ended the
            // grab.
            if (GrabTool.I!.interacting)
                player.PressCircle();
            player.Solve();
            player.WaitForVictoryPanel();
            Assert.Equal(1, progress.unlocked_sp_levels);
            Assert.Empty(engine.Errors);

            void OpenTheRoom()
            {
                engine.Click("menu.play");
                engine.AwaitState(GameStates.RoomSelection);
                engine.Click("Room0");
                engine.AwaitState(GameStates.LevelSelection);
            }

            void LoseTheBoard(string where)
            {
                Board.IsPlugged = false;
                player.Wait(2.5);
                Assert.Contains(Languages.Resolve(advice), engine.ShownTexts());
                engine.Screenshot($"lost-board/{board}-{where}");

                Board.IsPlugged = true;
                player.WaitUntil(
                    () => PopupManager.ActivePopup is null && !engine.ShownTexts().Contains(Languages.Resolve(advice)), "play to go on");
                Assert.True(PopupManager.instance!.IsConnected);
            }
        });
}
