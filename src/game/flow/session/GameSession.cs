using QNT.States;
using zel;

namespace Falvin.Game;

/// <summary>Remembers the level being played, across scene loads.</summary>
public sealed class GameSession : Component
{
    /// <summary>Whether the next level begins with the toy's transformation.</summary>
    public bool mustDoTrasformation = true;

    /// <summary>Null when the level's data is broken; <see cref="LevelError"/> then says how.</summary>
    public LevelData? currentLevelData;

    /// <summary>The last single-player level's index within its room.</summary>
    public int currentLevelIndex;

    public int currentEnv;

    /// <summary>Seconds played in this level.</summary>
    public int levelDuration;

    public int levelActions;

    /// <summary>Whether the room selection still has an unlocking to show.</summary>
    public bool newEnvUnlocked;

    private static GameSession? instance;

    /// <summary>The session of this run. The game makes one as it starts.</summary>
    public static GameSession I => (instance = instance.IfAlive() ?? Scenes.Find<GameSession>())
        ?? throw new InvalidOperationException("There is no game session.");

    /// <summary>Why the level last chosen could not be loaded; null if it could.</summary>
    public string? LevelError { get; private set; }

    public static string GetLevelID() => $"Env_{I.currentEnv}_Level_{I.currentLevelIndex}";

    public static LevelData? RetrieveCurrentLevel(int levelNumber) => I.Retrieve(LevelCatalog.SinglePlayer(levelNumber));

    /// <summary>Starts a single-player level by the named transition.</summary>
    public void GotoLevel(int level, int envSelected, string transitionToDo)
    {
        MenuParameters choice = ChooseLevel(level, envSelected);
        ParentalNotificationManager.I?.CanShowNotification = false;
        StatesManager.instance?.StartTransition(transitionToDo, choice, LevelLoader.For(choice));
    }

    /// <summary>Makes a single-player level the current one.</summary>
    public MenuParameters ChooseLevel(int level, int room)
    {
        currentLevelData = RetrieveCurrentLevel(Campaign.LevelNumber(room, level));
        currentLevelIndex = level;
        currentEnv = room;
        return new MenuParameters { level_data = currentLevelData, level_selected = level, env_selected = room };
    }

    /// <summary>Makes the tutorial level the current one.</summary>
    public MenuParameters ChooseTutorial(string resource)
    {
        currentLevelData = Retrieve(resource);
        return new MenuParameters { level_data = currentLevelData, level_selected = MenuParameters.TutorialLevel, tutorial = true };
    }

    /// <summary>Makes a multiplayer level the current one.</summary>
    public MenuParameters ChooseMultiplayerLevel(int level, string resource)
    {
        currentLevelData = Retrieve(resource);
        return new MenuParameters { level_data = currentLevelData, level_selected = level, game_mode = GameMode.MULTIPLAYER };
    }

    protected override void OnWake()
    {
        if (instance.IfAlive() is { } other && other != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
    }

    private LevelData? Retrieve(string resource)
    {
        try
        {
            LevelError = null;
            return Content.Load<LevelData>(resource);
        }
        catch (Exception error) when (error is ContentException or LevelDataException)
        {
            EngineLog.Error(LevelError = error.Message);
            return null;
        }
    }
}
