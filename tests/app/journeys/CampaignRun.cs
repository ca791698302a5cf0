/*
 * Plays the campaign from registration to the two-player levels by clicking what a player would
 * click. The methods continue from the screen where the last one stopped, so they must be called
 * in the game's order: the house, the single levels by rising number, the outro, then the shared
 * levels. ScriptedPlayer handles pieces and lessons, while this class handles menus, films and
 * hints and checks progress, powder and moves. Each win adds a measurement to Memory.
 */
using Falvin.Game;
using QNT.States;
using Xunit.Abstractions;

namespace Falvin.App.Tests;

/// <summary>One child's way through the whole game, who buys a hint in every level that sells one.</summary>
internal sealed class CampaignRun(TestEngine engine, ITestOutputHelper output)
{
    public const string PlayerName = "Ada";

    private const double FrameRate = 30;
    private const double LongestFilmSeconds = 120;

    private static readonly int[] LevelsWithLessons = [2, 4, 7];

    private readonly ScriptedPlayer player = new(engine);

    /// <summary>The memory in use as each level was won.</summary>
    public List<MemoryUse> Memory { get; } = [];

    /// <summary>
    /// Looked up at each use, as the instance exists only once the application has started.
    /// </summary>
    private static PersistentData Progress => PersistentData.instance!;

    private static GameState Game => GameState.I!;

    public void BeginAndWinTheHouse()
    {
        engine.Clock.FramesPerSecond = FrameRate;
        Startup.Run(new AppOptions());
        engine.Register(PlayerName);
        engine.Click("menu.play");
        WatchFilm(GameStates.Intro);
        player.Transform();
        player.FollowLessons();
        Celebrate();
        engine.Click("victory.onward");
    }

    /// <summary>
    /// Numbers start at 0 and run on across the rooms. If a room had 5 levels, number 7 would be
    /// level 2 of room 1, and only a number whose level is 0 goes through the room's entrance.
    /// </summary>
    public void WinAlone(int number)
    {
        (int room, int level) = Math.DivRem(number, Campaign.LevelsPerRoom);
        if (level == 0)
            EnterRoom(room);

        AwaitLevel(LevelCatalog.SinglePlayer(number));
        if (LevelsWithLessons.Contains(number))
            TakeTheLesson();
        player.WaitForPieces();
        // A hint is bought only where the game offers one and none has been taken yet.
        if (GameState.MustShowHint() && Game.hint_index == 0)
            BuyHint();
        Solve();
        Celebrate();
        // Progress must stand just one past this level, which holds only if the levels are won in
        // order.
        Assert.Equal(number + 1, Progress.unlocked_sp_levels);

        // The last level ends in lessons instead of a victory button, and these lead on to the
        // outro.
        if (number == Campaign.Levels - 1)
            player.FollowLessons();
        else
            engine.Click(level == Campaign.LevelsPerRoom - 1 ? "victory.onward" : "victory.next");
    }

    public void WatchTheOutro()
    {
        WatchFilm(GameStates.Outro);
        engine.AwaitState(GameStates.ModeSelection);
        engine.Click("TwoPlayers");
        engine.AwaitState(GameStates.DuoSelection);
    }

    public void WinTogether(int number)
    {
        // The following level must stay closed until this one is won.
        Assert.False(engine.CanClick($"Level{number + 1}"));
        engine.Click($"Level{number}");
        player.Transform();
        AwaitLevel(LevelCatalog.Multiplayer(number));
        player.WaitForPieces();
        Solve();
        Celebrate();
        engine.Click("victory.onward");
        engine.AwaitState(GameStates.DuoSelection);
    }

    private void EnterRoom(int room)
    {
        // The first room is reached through lessons alone. The second also has a message to
        // dismiss and the mode to choose, and from there on each room is picked from the
        // selection.
        if (room == 0)
        {
            player.FollowLessons();
        }
        else
        {
            if (room == 1)
            {
                engine.Click("menu.hooray");
                engine.Click("OnePlayer");
            }

            engine.AwaitState(GameStates.RoomSelection);
            engine.Click($"Room{room}");
            engine.AwaitState(GameStates.LevelSelection);
            engine.Click("Level0");
        }

        player.Transform();
    }

    private void WatchFilm(SerializableState film)
    {
        engine.AwaitState(film);
        // The film's state and its scene share a name, so the film is over when that scene is
        // gone.
        player.WaitUntil(() => Scenes.Find(film.Name) is null, "the film to end", LongestFilmSeconds);
    }

    private void AwaitLevel(string path)
    {
        string name = Content.Load<LevelData>(path).Name;
        // During loading there may be no game state, or still that of the level before, so the
        // wait compares names.
        player.WaitUntil(() => GameState.I?.level_data?.Name == name, $"the level \"{name}\"");
    }

    private void TakeTheLesson()
    {
        // The lesson is content with a rough turn of the platform, which would cost a move to put right later.
        player.FollowLessons(until: "drop_knob");
        // No lesson is left if the guidance ended before that step, and then no platform is held
        // that could be turned.
        if (ScriptedPlayer.Lesson is null)
            return;
        player.TurnHeldPlatform(Game.level_data!.solution_platform_rotation);
        player.FollowLessons();
    }

    private void BuyHint()
    {
        // Worked out before the clicks, since buying lowers the powder: 100 with a price of 30
        // must leave 70.
        int change = Progress.magic_powder - Game.level_data!.hint_prices[0];
        Assert.True(change >= 0, $"The powder does not pay for a hint in \"{Game.level_data}\".");
        engine.Click("hint");
        engine.Click("yes");
        Assert.Equal((1, change), (Game.hint_index, Progress.magic_powder));
    }

    private void Solve()
    {
        Draw();
        player.Solve();

        // Only what the wand puts down is counted.
        int moves = GameSession.I.levelActions + Game.level_data!.touch_objects.instances.Count;
        // Pieces that are solved by touch are missing from the session's count and are added to
        // it: 3 actions and 2 such pieces make 5 moves, which must not exceed the level's minimum.
        Assert.True(moves <= Game.level_data.minimumActions, $"\"{Game.level_data}\" took {moves} moves.");
    }

    /// <summary>Draws a frame, so that every level's shaders and pictures are really used, and counted in the memory.</summary>
    private void Draw()
    {
        engine.Draws = true;
        engine.Step();
        engine.Draws = false;
    }

    private void Celebrate()
    {
        // Either the prize panel is up, or the level is won and the farewell lesson has begun in
        // its place.
        player.WaitUntil(() => Game.level_complete.Active || Game.victory && ScriptedPlayer.Lesson == "farewell", "the prize");
        Draw();
        // Measured after the frame is drawn, so that what drawing loads is included.
        Memory.Add(MemoryUse.Measure());
        output.WriteLine($"{engine.Clock.Now,4:F0} s  {Game.level_data,-12} {Progress.magic_powder,3} powder  {Memory[^1]}");
    }
}
