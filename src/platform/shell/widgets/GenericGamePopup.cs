using Falvin.Engine.UI;

namespace Falvin.Shell;

/// <summary>A notice that shows after a delay and goes by itself. Its look is its object's first child.</summary>
public class GenericGamePopup : Component
{
    public float delayTime = 5;
    public float displayTime = 5;
    public bool clickToClose;

    /// <summary>Seconds after showing in which a click does not yet close it.</summary>
    public float canCloseTimer = 0.5f;

    public Button? clickArea;

    /// <summary>When there is one, its states activate and deactivate the first child.</summary>
    public Animator? anim;

    public string openAnim = "Open";
    public string closeAnim = "Close";

    private FrameTask? openTask;
    private FrameTask? closeTask;
    private FrameTask? closeAreaTask;

    public bool IsOpen => Visual.Active;

    private SceneObject Visual => Owner.Children[0];

    /// <summary>Starts the delay, forgetting the timers of an earlier opening.</summary>
    public virtual void Open()
    {
        StopTimers();
        openTask = StartTask(ShowAfterDelay());
    }

    public virtual void Close()
    {
        Show(false);
        StopTimers();
    }

    public virtual void CloseOnClick()
    {
        if (clickToClose && clickArea is not null)
            Close();
    }

    protected override void OnWake() => anim ??= Owner.Get<Animator>();

    protected override void OnStart() => Visual.Active = false;

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(delayTime);
        Show(true);
        closeTask = StartTask(After(displayTime, Close));
        if (!clickToClose)
            yield break;

        if (clickArea is not { } area)
        {
            EngineLog.Error("ClickArea cannot be NULL");
            yield break;
        }
        area.Interactable = false;
        closeAreaTask = StartTask(After(canCloseTimer, () => area.Interactable = true));
    }

    private void Show(bool isShown)
    {
        if (anim is null)
            Visual.Active = isShown;
        else
            anim.Play(isShown ? openAnim : closeAnim);
    }

    private void StopTimers()
    {
        openTask?.Stop();
        closeTask?.Stop();
        closeAreaTask?.Stop();
        openTask = closeTask = closeAreaTask = null;
    }
}
