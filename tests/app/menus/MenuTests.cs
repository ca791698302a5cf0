/*
 * Walks through the menus by clicking widgets and waiting for the state that each click should
 * lead to. OpenHome starts the app and sets how many levels are won, and what is open in the menus
 * follows from that number. Several tests also raise GameSession's newEnvUnlocked before entering
 * the rooms, which sets off the unlocking of the newest room and the slide to its card. One test
 * runs in a window and leaves pictures; the others run headless.
 */
using Falvin.Engine.UI;
using Falvin.Game;
using Falvin.Shell;
using QNT.States;

namespace Falvin.App.Tests;

public sealed class MenuTests
{
    /// <summary>
    /// Rooms hold seven levels, and the level after the last one won is open too. With 9 won, the
    /// second room has two won levels and a third open, hence 1110000; with 21 won, all seven of
    /// the third are open.
    /// </summary>
    [Theory]
    [InlineData(3, "Room0", "1111000", false)]
    [InlineData(9, "Room1", "1110000", true)]
    [InlineData(21, "Room2", "1111111", true)]
    public void TheMenusOpenWhatThePlayerHasEarned(int won, string newestRoom, string openLevels, bool twoPlayers)
    {
        using var engine = TestEngine.Headless();
        OpenHome(engine, won);
        Assert.Equal(twoPlayers, engine.CanClick("two-players"));

        engine.Click("menu.play");
        engine.AwaitState(GameStates.RoomSelection);
        // One room is open for each seven levels won, plus the one being played: 3 gives 1 and 9
        // gives 2. At 21 there is no fourth room to open, so the last term takes one off and
        // leaves 3.
        Assert.Equal(won / 7 + 1 - won / 21, Scenes.FindAll<EnviromentButtonManager>().Count(card => card.button.Interactable));
        engine.Click(newestRoom);
        engine.AwaitState(GameStates.LevelSelection);
        Assert.Equal(openLevels, string.Concat(Enumerable.Range(0, 7).Select(level => engine.CanClick($"Level{level}") ? 1 : 0)));

        engine.Click("back");
        engine.AwaitState(GameStates.RoomSelection);
        engine.Click("back");
        engine.AwaitState(GameStates.Home);
        Assert.False(zel.Nuvik.isInGame);
    }

    /// <summary>Leaves a picture of each menu in artifacts/screens/menus, for every language in the narrowest and the widest window.</summary>
    [Theory]
    [MemberData(nameof(PictureWindows.EveryLanguageAtTheEdges), MemberType = typeof(PictureWindows))]
    public void FinishingTheFirstRoomAnnouncesTwoPlayersOnceAndStillShowsTheNewRoomUnlocking(string language, int width, int height) =>
        TestEngine.WithWindow(engine =>
    {
        string folder = $"menus/{language}-{width}x{height}";
        OpenHome(engine, won: 7);
        zel.Nuvik.instance!.set_language(language);
        // The last argument is the language's place in the list: en is 0, fr 1, it 2. A language
        // missing from the list would give -1.
        Localization.Instance!.OnChangeLanguage(new LangItem(language, language, null, Array.IndexOf(["en", "fr", "it"], language)));
        // Joins the home menu straight to the end of a game, so that the transition below can
        // start without a level being played. The link must exist before the transition named Win
        // is started.
        StatesManager.instance!.statesFlow.Connect("Win", GameStates.Home, GameStates.EndGame);
        zel.Nuvik.instance!.hide_tab();
        StatesManager.instance.StartTransition("Win", new MenuParameters { unlocked_cutscene = 1, endgame_action = "unlock_multi" });
        engine.AwaitState(GameStates.ModeSelection);
        Look(engine, folder, "two-players-unlocked");
        engine.Click("menu.hooray");

        engine.Click("TwoPlayers");
        engine.AwaitState(GameStates.DuoSelection);
        Look(engine, folder, "duo-levels");
        engine.Click("back");
        engine.AwaitState(GameStates.ModeSelection);
        // Coming back to the same menu must not bring the announcement again.
        Assert.False(engine.CanClick("menu.hooray"));
        Look(engine, folder, "modes");

        engine.Click("OnePlayer");
        engine.AwaitState(GameStates.RoomSelection);

        // The new room slides in only from under no pointer.
        Input.Queue.MovePointer(new Vector2(Screen.Width / 2f, 8));
        engine.StepSeconds(2.5);
        // The new room is open to a press as soon as it has come to rest in the middle.
        Assert.True(engine.CanClick("Room1"));
        // Taken directly and not through Look, which would let another second pass and miss the
        // unlocking.
        engine.Screenshot($"{folder}/room-unlocking");
        engine.StepSeconds(2);
        Assert.False(GameSession.I.newEnvUnlocked);
        engine.Screenshot($"{folder}/rooms");
        engine.Click("Room1");
        engine.AwaitState(GameStates.LevelSelection);
        Look(engine, folder, "levels");

        engine.Click("back");
        engine.AwaitState(GameStates.RoomSelection);
        Look(engine, folder, "rooms");
        engine.Click("back");
        engine.AwaitState(GameStates.Home);
        Look(engine, folder, "home");
    }, width, height);

    [Fact]
    public void ANewRoomsPadlockOpensAsTheRoomsComeIn()
    {
        using var engine = TestEngine.Headless();
        OpenHome(engine, won: 14);
        GameSession.I.newEnvUnlocked = true;
        engine.Click("menu.play");
        // NewRoom gives null until the room's card exists, so the condition can be polled from the
        // moment of the click.
        engine.StepUntil(() => NewRoom()?.unlockEffect is { Active: true }, "the unlocking");
        float start = Time.Now;
        UiGroup padlock = NewRoom()!.unlockEffect!.Children[0].Require<UiGroup>();

        engine.StepUntil(() => padlock.Alpha < 0.05f, "the padlock to open");

        // Timed from the first frame in which the effect is seen active, not from the click, so
        // the way into the menu does not count.
        Assert.InRange(Time.Now - start, 0, 1.2);
        engine.StepUntil(() => Scenes.Find<SPEnvSelection>()!.scroll_list.interactable, "the card to come in");
        Assert.True(NewRoom()!.unlockedGameobjects[0].Active);

        static EnviromentButtonManager? NewRoom() => Scenes.FindAll<EnviromentButtonManager>().Find(room => room.Owner.Name == "Room2");
    }

    /// <summary>The slide holds for a while under a pointer that rests on the cards, so that a press lands where it was aimed.</summary>
    [Theory]
    [InlineData(false, 5, "Room1")]
    [InlineData(true, 2.5, "Room0")]
    [InlineData(true, 5, "Room1")]
    public void TheNewRoomSlidesInFromUnderAPointerOnlyAfterAWhileAndAPressOpensTheCardUnderIt(
        bool restsOnTheCards, double seconds, string pressed)
    {
        using var engine = TestEngine.Headless();
        Vector2 middle = EnterRoomsAsANewOneOpens(engine, won: 7);
        // Off the cards, the pointer keeps its column and only moves to a height of 8 pixels. The
        // slide is then free to run, and Room1 is in the middle after 5 seconds; with the pointer
        // resting on the cards, Room0 is still there after 2.5.
        Input.Queue.MovePointer(restsOnTheCards ? middle : new Vector2(middle.X, 8));
        engine.StepSeconds(seconds);
        Input.Queue.MovePointer(middle);
        // The hovered card is read only after a frame has run with the pointer in the middle.
        engine.Step();
        Assert.Equal(pressed, HoveredCard());

        engine.ClickAt(middle);
        engine.AwaitState(GameStates.LevelSelection);
        // The press must open the very card that was hovered: a selected room of 1 reads as Room1.
        Assert.Equal(pressed, $"Room{Scenes.Find<SPLevelSelection>()!.menu_parameters.env_selected}");
    }

    [Fact]
    public void UnderAPointerThatRestsOnTheCardsTheNewRoomComesInAndTheCardsCanThenBeDragged()
    {
        using var engine = TestEngine.Headless();
        Vector2 middle = EnterRoomsAsANewOneOpens(engine, won: 14);
        Input.Queue.MovePointer(middle);
        engine.StepUntil(() => HoveredCard() == "Room2" && Scenes.Find<SPEnvSelection>()!.scroll_list.interactable, "the new room", 6);

        const float Way = 200;
        float before = CardCentre();
        Input.Queue.Press(Key.PointerLeft);
        // Moves 10 pixels a frame, 200 in all; the card's centre has to follow by 170 to 200.
        for (int frame = 1; frame <= 20; frame++)
        {
            Input.Queue.MovePointer(middle + new Vector2(Way * frame / 20, 0));
            engine.Step();
        }

        // Less the few pixels that tell a drag from a press.
        Assert.InRange(CardCentre() - before, Way - 30, Way);
        Input.Queue.Release(Key.PointerLeft);
        engine.Step();

        static float CardCentre() => Scenes.Find("Room2")!.Require<UiRect>().ScreenBounds.Center.X;
    }

    [Fact]
    public void ACardPressedWhileANewRoomOpensLeavesTheUnlockingShownOnce()
    {
        using var engine = TestEngine.Headless();
        Vector2 middle = EnterRoomsAsANewOneOpens(engine, won: 7);
        // Half a second in, the first card is still in the middle, so this press leaves the rooms
        // before the slide is over.
        engine.StepSeconds(0.5);
        engine.ClickAt(middle);
        engine.AwaitState(GameStates.LevelSelection);
        engine.Click("back");
        engine.AwaitState(GameStates.RoomSelection);
        // Gives a second showing the time to happen, so that the counts below would catch it.
        engine.StepSeconds(5);

        // Single fails on none as well as on two, so the sound must have played, and only once;
        // the same goes for the line in the analytics log.
        Assert.Single(engine.Sound.Played, clip => clip == "sfx_new_room_unlocked");
        Assert.Single(File.ReadLines(DataFolder.PathOf("analytics/analytics.jsonl")), line => line.Contains("050_onboarding_new_room_unlocked"));
        EnviromentButtonManager room = Scenes.FindAll<EnviromentButtonManager>().Single(card => card.Owner.Name == "Room1");
        Assert.Equal((true, false), (engine.CanClick("Room1"), room.unlockEffect!.Active));
    }

    /// <summary>Opens the carousel as after a win that opened a room, and returns the middle of the card that it starts on.</summary>
    private static Vector2 EnterRoomsAsANewOneOpens(TestEngine engine, int won)
    {
        // Analytics is switched on before the rooms open, so that the unlocking is logged. The
        // count of won levels must fill at least one room: 7 starts on Room0 and 14 on Room1, but
        // 3 would ask for a Room-1.
        OpenHome(engine, won);
        Assert.True(AnalyticsNuvik.EnableAnalyticsService(true));
        GameSession.I.newEnvUnlocked = true;
        engine.Click("menu.play");
        engine.AwaitState(GameStates.RoomSelection);
        return Scenes.Find($"Room{won / Campaign.LevelsPerRoom - 1}")!.Require<UiRect>().ScreenBounds.Center;
    }

    /// <summary>
    /// Gives null when no card is hovered, and throws if two are at once.
    /// </summary>
    private static string? HoveredCard() =>
        Scenes.FindAll<EnviromentButtonManager>().SingleOrDefault(card => card.button.IsHovered)?.Owner.Name;

    /// <summary>
    /// Progress can be set only once the app has started and its stored data exists. The two frames
    /// afterwards run with the new progress, before a caller asks what can be clicked.
    /// </summary>
    private static void OpenHome(TestEngine engine, int won)
    {
        Startup.Run(new AppOptions { Scene = "home" });
        engine.AwaitState(GameStates.Home);
        PersistentData.instance!.unlocked_sp_levels = won;
        PersistentData.instance.SetTutorialPhase((int)TutorialPhase.Complete);
        engine.Step(2);
    }

    /// <summary>
    /// The second lets the menu settle before the picture is taken. Layout problems are checked
    /// after it, so a failing menu still leaves its picture.
    /// </summary>
    private static void Look(TestEngine engine, string folder, string name)
    {
        engine.StepSeconds(1);
        engine.Screenshot($"{folder}/{name}");
        Assert.Empty(engine.LayoutProblemsEverywhere());
    }
}
