namespace Falvin.Game;

/// <summary>Ends its step once the shadow has been close enough to wake the completion bar.</summary>
public sealed class CheckEvaluetion_TutorialTrigger : CustomTutorialLogic
{
    public bool completed { get; private set; }

    public ShadowEvaluation? shadowEvaluetion { get; private set; }

    public override void CustomEnterLogic()
    {
        shadowEvaluetion = Scenes.Find<ShadowEvaluation>();
        StartTask(Watch());
    }

    public override bool CheckEndTrigger() => completed;

    private IEnumerator Watch()
    {
        while (!completed)
        {
            completed = shadowEvaluetion?.eval_value < GameState.I?.level_data?.completionSlider_threshold;
            yield return null;
        }
    }
}
