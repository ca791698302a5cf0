using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>
/// A visual that lays something of the panel over an unseen rectangle of the step. An animator on that rectangle, with the states
/// "Enter" and "Exit", moves it, and the panel's element follows.
/// </summary>
public abstract class AreaTutorial : VisualTutorial
{
    public const string EnterState = "Enter", ExitState = "Exit";

    /// <summary>Whether the panel waits for "Exit" when the step ends.</summary>
    public bool thereIsExitAnim { get; set; }

    /// <summary>Null until the visual has appeared.</summary>
    public Animator? animator { get; private set; }

    protected static UITutorialPanelManager Panel => TutorialManager.instance!.tutorialPanel;

    protected abstract UiRect Area { get; }

    public override void OnTutorialEnded()
    {
        if (animator is not null && thereIsExitAnim)
            StartTask(Leave());
    }

    public override IEnumerator DisableCO()
    {
        GiveBack();
        return base.DisableCO();
    }

    /// <summary>Shows the panel's element over the rectangle, borrowing it if need be.</summary>
    protected abstract void Place();

    /// <summary>Moves the element, if one is held, to where the rectangle is now.</summary>
    protected abstract void Follow();

    protected abstract void GiveBack();

    /// <summary>Shows the element, through the enter animation if there is one.</summary>
    protected IEnumerator Appear()
    {
        animator = Area.Owner.Get<Animator>();
        bool isAnimated = TryPlay(EnterState);
        Place();
        if (isAnimated)
            yield return FollowAnimation();
    }

    /// <summary>Plays the exit animation, which the panel waits for however it ends, and takes the element away.</summary>
    protected IEnumerator Leave()
    {
        UITutorialPanelManager panel = Panel;
        panel.AddElementWithExitAnim(1);
        try
        {
            if (TryPlay(ExitState))
                yield return FollowAnimation();
            Disable();
        }
        finally
        {
            panel.AddElementWithExitAnim(-1);
        }
    }

    private bool TryPlay(string state)
    {
        animator?.SetTrigger(state);
        return animator?.HasState(state) == true;
    }

    private IEnumerator FollowAnimation()
    {
        for (float elapsed = 0, length = animator!.CurrentLength; elapsed < length; elapsed += Time.RealDelta)
        {
            yield return null;
            Follow();
        }

        yield return null;
        Follow();
    }
}
