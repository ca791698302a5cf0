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
        player.OpenLevel("level-10", levelsWon: 10);
        Assert.Equal([10, 15, 20], Game.level_data!.hint_prices[..3]);

        Buy();
        engine.Click("hint");
        engine.Click("yes");
        Assert.Equal((0, 2), (Powder, PartsShown));
        AssertRefused();

        player.PressHome();
        engine.Click("pause.leave");
        engine.Restart();
        player.OpenLevel("level-10");
        Assert.Equal((0, 0), (Powder, PartsShown));

        Buy();
        Buy();
        Assert.Equal((0, 2, 2), (Powder, PartsShown, PersistentData.instance!.GetHints(10)));
        AssertRefused();
    }

    [Fact]
    public void AWonLevelGivesThreeHintsFreeAndNoFourth()
    {
        player.OpenLevel("level-4", levelsWon: 5);
        int before = Powder;

        for (int hint = 0; hint < GameState.HintCount; hint++)
            Buy();

        Assert.Equal((before, 3), (Powder, PartsShown));
        AssertRefused();
    }

    [Theory]
    [InlineData("duo-0", 5)]
    [InlineData("duo-1", 0)]
    public void TwoPlayersPayByTheirOwnProgress(string scene, int priceOfTwoHints)
    {
        player.OpenLevel(scene, levelsWon: 7);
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
        player.Choose(Scenes.Find<Grabbable>()!);

        player.PressCross();
        player.Wait(1);
        Assert.True(Game.inConfirmation);
        Assert.Empty(engine.LayoutProblemsEverywhere());
        engine.Tap(Key.X);
        Assert.Equal((false, 0), (Game.inConfirmation, PartsShown));

        player.PressCross();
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

        player.PressCross();

        Assert.False(Game.inConfirmation);
    }

    [Fact]
    public void TheReminderComesEverMoreRarelyAndGoesWhenAHintIsAskedFor()
    {
        player.OpenLevel("level-4");
        SceneObject popup = Scenes.Find("HintReminder")!.Children[0];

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

    private void Buy()
    {
        engine.Tap(Key.X);
        engine.Tap(Key.Space);
    }

    private void AssertRefused()
    {
        engine.Tap(Key.X);
        Assert.False(Game.inConfirmation);
        Assert.Equal(GameState.NoPowderAnimation, Game.hintAnimation.CurrentClip?.Name);
    }
}
