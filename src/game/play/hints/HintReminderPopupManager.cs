namespace Falvin.Game;

/// <summary>Reminds the player of the hints by showing its first child now and then, ever more rarely.</summary>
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
            yield return Wait.Seconds(showDelay);
            if (!game.CanIUseHint(checkHintNumber: true))
                yield break;

            showDelay += timeToAddOnEachCycle;
            Popup.Active = true;
            yield return Wait.Seconds(onScreenTime);
            Popup.Active = false;
        }
    }
}
