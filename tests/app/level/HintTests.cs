/*
 * Checks what hints cost, when they are refused, and how the outline at the start and the reminder
 * are timed. xUnit builds the class anew for each test, so each has its own headless engine and
 * player, and Dispose closes that engine. Buy asks for a hint and accepts it; AssertRefused asks
 * and expects no question. The outcome is read from the player's powder and from the number of
 * parts shown.
 */
using Falvin.Engine.UI;
using Falvin.Game;

namespace Falvin.App.Tests;

public sealed class HintTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Headless();
    private readonly ScriptedPlayer player;

    public HintTests() => player = new ScriptedPlayer(engine);

    private static GameState Game => GameState.I!;

    private static int Powder => PersistentData.instance!.magic_powder;

    private static int PartsShown => Game.shadow_receiver.GetInt("_Channel");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void HintsArePaidForOnceAndKeptAcrossARestart()
    {
        player.OpenLevel("level-10");
        Assert.Equal([10, 15, 20], Game.level_data!.hint_prices[..3]);

        // Enough for the first two hints and no more.
        PersistentData.instance!.magic_powder = 25;

        Buy();
        engine.Click("hint");
        engine.Click("yes");
        // The first two hints cost 10 and 15, which uses up the 25, so the third, at 20, must be
        // refused.
        Assert.Equal((0, 2), (Powder, PartsShown));
        AssertRefused();

        player.PressHome();
        engine.Click("pause.leave");
        engine.Restart();
        player.OpenLevel("level-10");
        // After a restart the bought hints are not shown by themselves. Asking again brings them
        // back with 0 powder, which proves that they are not charged twice.
        Assert.Equal((0, 0), (Powder, PartsShown));

        Buy();
        Buy();
        Assert.Equal((0, 2, 2), (Powder, PartsShown, PersistentData.instance!.GetHints(10)));
        AssertRefused();
    }

    [Fact]
    public void AWonLevelGivesThreeHintsFreeAndNoFourth()
    {
        // Five levels won are levels 0 to 4, so this one counts as won and the powder must not
        // change.
        player.OpenLevel("level-4", levelsWon: 5);
        int before = Powder;

        for (int hint = 0; hint < GameState.HintCount; hint++)
            Buy();

        Assert.Equal((before, 3), (Powder, PartsShown));
        AssertRefused();
    }

    [Theory]
    [InlineData("duo-0", 0, 5)]
    [InlineData("duo-1", 2, 0)]
    public void TwoPlayersPayByTheirOwnProgress(string scene, int wonTogether, int priceOfTwoHints)
    {
        // Seven levels won alone make no duo level free: duo-0 still costs 5 for two hints, while
        // duo-1 is free after two wins together.
        player.OpenLevel(scene, levelsWon: 7, levelsWonTogether: wonTogether);
        int before = Powder;

        Buy();
        Buy();

        Assert.Equal((before - priceOfTwoHints, 2), (Powder, PartsShown));
    }

    [Fact]
    public void AWinUnderTheQuestionWaitsForTheAnswer()
    {
        player.OpenLevel("duo-0");
        player.PressCross();
        // The win is checked while the question is open, so it has to be held back until the
        // second Cross closes the question.
        Game.CheckWin();
        player.Wait(1);
        Assert.False(Game.victory);

        player.PressCross();
        Assert.True(Game.victory);
    }

    [Fact]
    public void TheQuestionStaysOpenUntilItIsAnsweredAndTheAnswerGrabsNothing()
    {
        player.OpenLevel("level-4", levelsWon: 4);
        // Gives Space something to grab, so that the last check means something.
        player.Choose(Scenes.Find<Grabbable>()!);

        player.PressCross();
        player.Wait(1);
        Assert.True(Game.inConfirmation);
        Assert.Empty(engine.LayoutProblemsEverywhere());
        engine.Tap(Key.X);
        Assert.Equal((false, 0), (Game.inConfirmation, PartsShown));

        player.PressCross();
        // With declining switched off, X leaves the question open and Space then accepts it. That
        // same press must not also take the chosen piece.
        Game.SetDeclineHintInput(false);
        engine.Tap(Key.X);
        engine.Tap(Key.Space);
        Assert.Equal((1, false), (PartsShown, GrabTool.I!.interacting));
    }

    [Theory]
    [InlineData("level-3", false)]
    [InlineData("level-4", true)]
    public void ThereAreNoHintsInTheFirstLevelsOrWithAPieceInHand(string scene, bool holding)
    {
        player.OpenLevel(scene);
        if (holding)
            player.Grab(Scenes.Find<Grabbable>()!);

        // Each row has one reason for refusal: level-3 with an empty hand, and level-4, where
        // hints exist, with a piece held.
        player.PressCross();

        Assert.False(Game.inConfirmation);
    }

    [Fact]
    public void TheOutlineWaitsForTheLostBoardAndThenStaysLongEnoughToTakeIn()
    {
        const float LongEnough = 4;
        Startup.Run(new AppOptions { Scene = "level-0" });
        player.WaitUntil(() => GameState.I is not null, "the level");
        ShellSteps.Board.IsPlugged = false;
        player.Wait(10);
        // Ten seconds without a board must not use up the outline's time before the player can see
        // it.
        Assert.Equal(0, PartsShown);

        ShellSteps.Board.IsPlugged = true;
        player.WaitUntil(() => PartsShown == GameState.HintCount, "the outline");
        Assert.False(Game.IsLevelCovered);
        float shown = Time.Now;
        player.Wait(1);

        // The board's screen comes back halfway through the look: the outline and the note's countdown wait for it.
        ShellSteps.Board.IsPlugged = false;
        player.WaitUntil(() => Game.IsLevelCovered, "the board's screen");
        float covered = Time.Now, left = TimeLeft;
        player.Wait(10);
        // The time left is compared exactly, since the countdown has to stand still while the
        // level is covered.
        Assert.Equal((GameState.HintCount, left), (PartsShown, TimeLeft));
        Assert.InRange(left, 0.1f, 0.9f);
        ShellSteps.Board.IsPlugged = true;
        player.WaitUntil(() => !Game.IsLevelCovered, "the board's screen to go");
        float uncovered = Time.Now;
        player.WaitUntil(() => PartsShown == 0, "the outline to go");
        // Takes the covered time out of the total. Shown at 10, covered from 12 to 22 and gone at
        // 26, the outline was seen for 16 - 10 = 6 seconds, which passes.
        Assert.InRange(Time.Now - shown - (uncovered - covered), LongEnough, 30);
    }

    private static float TimeLeft => Scenes.Find("PreviewNote")!.GetAllInChildren<Image>(includeInactive: true)
        .Single(image => image.Mode == ImageMode.Filled).FillAmount;

    [Fact]
    public void TheReminderComesEverMoreRarelyAndGoesWhenAHintIsAskedFor()
    {
        player.OpenLevel("level-4");
        SceneObject popup = Scenes.Find("HintReminder")!.Children[0];

        // The waits run one after another: 25 seconds until the reminder shows, 5 until it goes,
        // 35 until it shows again.
        Assert.Equal([25, 5, 35], new[] { true, false, true }.Select(SecondsUntilShownIs));
        player.PressCross();
        Assert.False(popup.Active);

        int SecondsUntilShownIs(bool shown)
        {
            float start = Time.Now;
            player.WaitUntil(() => popup.Active == shown, "the reminder");
            return Maths.RoundToInt(Time.Now - start);
        }
    }

    [Fact]
    public void TheReminderComesToAPlayerWhoIsStuckAndNotToOneWhoGetsOnOrIsBeingAsked() => TestEngine.WithWindow(engine =>
    {
        // The lambda's engine and this player hide the fields of the same names, so the test runs
        // in the window, where shadows are really scored.
        var player = new ScriptedPlayer(engine);
        player.OpenLevel("level-4", levelsWon: 4);
        SceneObject popup = Scenes.Find("HintReminder")!.Children[0];
        Grabbable piece = Scenes.Find<Grabbable>()!;

        for (int nearer = 0; nearer < 2; nearer++)
        {
            // Progress starts the wait anew. Without that, the second 20 seconds would pass the 25
            // at which the reminder comes.
            Assert.False(ShowsWithin(20));
            float before = Game.eval.eval_value;
            player.Carry(piece, Vector3.Lerp(piece.Transform.Position, piece.solution_position, 0.5f));
            player.Wait(0.5);
            // A lower value means a shadow nearer to the solution.
            Assert.True(Game.eval.eval_value < before, $"The shadow came no nearer than {before}.");
        }

        Assert.False(ShowsWithin(20));
        player.PressCross();
        Assert.False(ShowsWithin(40));
        engine.Click("yes");
        // The answer starts the wait anew as well: nothing for 20 seconds, then the reminder
        // within the next 10.
        Assert.False(ShowsWithin(20));
        Assert.True(ShowsWithin(10));
        player.Wait(0.5);
        engine.Screenshot("levels/level-4-reminder-when-stuck");

        bool ShowsWithin(double seconds)
        {
            double end = engine.Clock.Now + seconds;
            // Reaching the end also meets the condition, and the extra second keeps WaitUntil from
            // running out first.
            player.WaitUntil(() => popup.Active || engine.Clock.Now >= end, "the reminder or the time", seconds + 1);
            return popup.Active;
        }
    });

    private void Buy()
    {
        engine.Tap(Key.X);
        engine.Tap(Key.Space);
    }

    private void AssertRefused()
    {
        engine.Tap(Key.X);
        Assert.False(Game.inConfirmation);
        // The same clip answers both refusals: too little powder, and no fourth hint to give.
        Assert.Equal(GameState.NoPowderAnimation, Game.hintAnimation.CurrentClip?.Name);
    }
}
