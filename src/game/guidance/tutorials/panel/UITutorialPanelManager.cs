using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>The overlay on which tutorial steps are shown: a spotlight, and pictures and texts to lend. It runs on real time.</summary>
public sealed partial class UITutorialPanelManager : Component
{
    public TutorialInstance? currentInstance { get; private set; }

    /// <summary>How many exit animations <see cref="Hide"/> still waits for.</summary>
    public int animationCount { get; private set; }

    /// <summary>A task that fades a group along a curve of seconds.</summary>
    public static IEnumerator EvaluateAlphaAnimationCO(Curve curve, UiGroup group)
    {
        float duration = curve.Keys[^1].Time;
        for (float t = Time.RealDelta; t <= duration; t += Time.RealDelta)
        {
            group.Alpha = curve.Evaluate(t);
            yield return Wait.EndOfFrame;
        }

        group.Alpha = curve.Evaluate(duration);
    }

    public void Show() => Owner.Active = true;

    /// <summary>Shows the panel with nothing on it and nothing lent.</summary>
    public void Clear()
    {
        Show();
        Array.ForEach(popupAreas, ClearTextArea);
        Array.ForEach(imageAreas, ClearImageArea);
        ClearShownArea();
    }

    /// <summary>Shows the panel without pictures or spotlight, as an unseen sheet that swallows clicks unless they are enabled.</summary>
    public void PrepareEmpty(bool clicksEnabledDuringDelay)
    {
        Show();
        Array.ForEach(imageAreas, ClearImageArea);
        ClearShownArea();
        bgLeft.OffsetMax = new Vector2(Owner.Require<UiRect>().Size.X, 0);
        bgLeft.Owner.Active = !clicksEnabledDuringDelay;
    }

    /// <summary>Shows a step's object without its content, so that it can be asked whether it may start.</summary>
    public void Prepare(TutorialInstance step)
    {
        currentInstance = step;
        step.Owner.Active = true;
        SetContentActive(false);
    }

    public void ShowPanel() => SetContentActive(true);

    /// <summary>Shows the step's content, and waits for its enter animation if it has one.</summary>
    public IEnumerator ShowPanelCO()
    {
        ShowPanel();
        if (currentInstance?.Owner.Get<Animator>() is { } animator)
            yield return AnimatorUpdate(animator.CurrentLength);
    }

    /// <summary>Plays the step's own exit animation.</summary>
    public IEnumerator ExitAnimationCO()
    {
        Animator animator = currentInstance!.Owner.Require<Animator>();
        animator.SetTrigger("Exit");
        yield return AnimatorUpdate(animator.CurrentLength);
    }

    /// <summary>Keeps the step's content shown for some seconds.</summary>
    public IEnumerator AnimatorUpdate(float time)
    {
        for (float t = 0; t <= time; t += Time.RealDelta)
        {
            ShowPanel();
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Waits for the exit animations, then hides the step and the panel.</summary>
    public IEnumerator Hide()
    {
        while (animationCount > 0)
            yield return null;
        currentInstance?.Owner.Active = false;
        Owner.Active = false;
    }

    /// <summary>Announces exit animations, or with a negative value their end. The area visuals do both themselves.</summary>
    public void AddElementWithExitAnim(int value) => animationCount = Math.Max(0, animationCount + value);

    private void SetContentActive(bool active)
    {
        foreach (SceneObject child in currentInstance?.Owner.Children ?? [])
            child.Active = active;
    }
}
