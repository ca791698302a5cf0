namespace Falvin.Game;

/// <summary>On the first win of the last level, shows the group on its object in place of the victory panel.</summary>
public sealed class EndGameTutorialStarter : Component
{
    public TutorialGroup? tutorialGroup { get; private set; }

    public bool isReady { get; private set; }

    internal static bool IsLastLevelUnwon => PersistentData.instance?.unlocked_sp_levels == Campaign.Levels - 1
        && CustomTutorialStarting.IsInLevel(Campaign.Rooms - 1, Campaign.LevelsPerRoom - 1);

    public void StartLastTutorial()
    {
        TutorialManager.instance!.Setup();
        tutorialGroup!.Trigger();
    }

    protected override void OnStart()
    {
        if (!IsLastLevelUnwon)
            return;
        EngineLog.Info("Preparing EndGameTutorial");
        tutorialGroup = Owner.Require<TutorialGroup>();
        GameState.I!.onVictoryEnd += StartLastTutorial;
        isReady = true;
    }

    protected override void OnDestroy()
    {
        if (isReady)
            GameState.I?.onVictoryEnd -= StartLastTutorial;
    }
}
