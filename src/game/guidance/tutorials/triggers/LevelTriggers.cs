namespace Falvin.Game;

/// <summary>Ends its step when the victory sequence has ended and the progress is saved.</summary>
public sealed class OnVictory_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onVictoryEnd += value; remove => Game.onVictoryEnd -= value; }
}

/// <summary>Ends its step when the victory sequence starts.</summary>
public sealed class OnVictoryStart_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onVictoryStart += value; remove => Game.onVictoryStart -= value; }
}

/// <summary>Ends its step when the question whether to use a hint opens.</summary>
public sealed class OnHint_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onHint += value; remove => Game.onHint -= value; }
}

/// <summary>Ends its step when the question whether to use a hint is answered, either way.</summary>
public sealed class OnConfirmHint_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onConfirmHint += value; remove => Game.onConfirmHint -= value; }
}

/// <summary>Ends its step when the level has been built.</summary>
public sealed class OnSceneInitializationEnded_CustomTrigger : ActionTutorialTrigger
{
    protected override event Action action
    {
        add => Game.onSceneInitializationEnded += value;
        remove => Game.onSceneInitializationEnded -= value;
    }
}

/// <summary>Ends its step when the game pauses.</summary>
public sealed class OnPause_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onPause += value; remove => Game.onPause -= value; }
}

/// <summary>Ends its step when play resumes.</summary>
public sealed class OnResume_TutorialTrigger : ActionTutorialTrigger
{
    protected override event Action action { add => Game.onResume += value; remove => Game.onResume -= value; }
}

/// <summary>Ends its step once the level is won, also if that was before the step.</summary>
public sealed class OnVictoryContinousCheck_TutorialTrigger_ : CustomTutorialLogic
{
    public override bool CheckEndTrigger() => GameState.I!.victory;
}
