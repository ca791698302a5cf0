namespace Falvin.Game;

/// <summary>Queues the group on its object when the player is in a phase and, if asked, in a level.</summary>
public sealed class CustomTutorialStarting : Component
{
    public TutorialPhase tutorialPhase { get; set; }

    public bool checkLevel { get; set; }

    public int envIndex { get; set; }

    public int levelIndex { get; set; }

    /// <summary>Whether a single-player level is being played. The session goes on naming the last one during the others.</summary>
    internal static bool IsInLevel(int room, int level) =>
        GameState.I?.menu_parameters is not ({ tutorial: true } or { game_mode: GameMode.MULTIPLAYER })
        && GameSession.I.currentEnv == room && GameSession.I.currentLevelIndex == level;

    protected override void OnStart()
    {
        if (PersistentData.instance?.Phase == tutorialPhase && (!checkLevel || IsInLevel(envIndex, levelIndex)))
            Owner.Require<TutorialGroup>().Trigger();
    }
}
