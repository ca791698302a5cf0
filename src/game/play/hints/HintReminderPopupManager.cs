namespace Falvin.Game;

/// <summary>Reminds a player who is stuck of the hints by showing its first child, ever more rarely.</summary>
public sealed class HintReminderPopupManager : Component
{
    private FrameTask? reminder;

    public float showDelay { get; set; } = 25;

    public float onScreenTime { get; set; } = 5;

    public float timeToAddOnEachCycle { get; set; } = 10;

    private SceneObject Popup => Owner.Children[0];

    /// <summary>Takes the reminder away and starts the wait over.</summary>
    public void OnHint()
    {
        reminder?.Stop();
        Popup.Active = false;
        reminder = StartTask(Remind(GameState.I!));
    }

    protected override void OnStart()
    {
        GameState.I!.onHint += OnHint;
        OnHint();
    }

    protected override void OnDestroy() => GameState.I?.onHint -= OnHint;

    private IEnumerator Remind(GameState game)
    {
        while (true)
        {
            if (!game.gameplayStarted)
                yield return Wait.Until(() => game.gameplayStarted);
            if (!game.CanIUseHint(checkHintNumber: true))
                yield break;
            yield return Stuck(game, showDelay);
            if (!game.CanIUseHint(checkHintNumber: true))
                yield break;

            showDelay += timeToAddOnEachCycle;
            Popup.Active = true;
            yield return Wait.Seconds(onScreenTime);
            Popup.Active = false;
        }
    }

    /// <summary>
    /// Waits until the player has played for so many seconds without the shadow coming nearer the figure than it has been. Time
    /// under a lesson, a question or a popup does not count, and a hint can be asked for when it ends, unless the level is over.
    /// </summary>
    private static IEnumerator Stuck(GameState game, float seconds)
    {
        float best = float.MaxValue;
        for (float stuck = 0; !game.victory && game.hint_index < GameState.HintCount;)
        {
            float score = game.eval.eval_value;
            if (score < best)
                (best, stuck) = (score, 0);
            else if (!game.IsLevelCovered)
                stuck += Time.Delta;
            if (stuck >= seconds && !game.IsLevelCovered && game.CanIUseHint(checkHintNumber: true))
                yield break;
            yield return null;
        }
    }
}
