namespace Falvin.Engine.UI;

/// <summary>Eases its object in whenever it is activated, and out before <see cref="Hide"/> deactivates it. It runs on real time.</summary>
public sealed class Reveal : Component
{
    private const float StartScale = 0.8f;

    private UiGroup group = null!;
    private float progress;
    private float secondsLeft;
    private Action? whenHidden;

    /// <summary>The part that also grows with a pop. The rest only fades.</summary>
    public SceneObject? Popping { get; set; }

    /// <summary>Seconds to wait before easing in, to let several things arrive one after the other.</summary>
    public float Delay { get; set; }

    /// <summary>Whether it is easing out. Its widgets no longer answer then.</summary>
    public bool IsHiding { get; private set; }

    /// <summary>Activates the object, or turns it back if it is on its way out.</summary>
    public void Show() => ShowFor(float.PositiveInfinity);

    /// <summary>Shows the object and hides it again by itself. Showing it again restarts the wait.</summary>
    public void ShowFor(float seconds)
    {
        Owner.Active = true;
        (IsHiding, secondsLeft, whenHidden) = (false, seconds, null);
    }

    public void Hide() => HideThen(null);

    /// <summary>Eases out, deactivates the object and then runs an action.</summary>
    public void HideThen(Action? action)
    {
        (IsHiding, whenHidden) = (true, action);
        if (IsRunning)
            group.Interactable = false;
        else
            Finish();
    }

    protected override void OnWake() => group = Owner.GetOrAttach<UiGroup>();

    protected override void OnEnable()
    {
        (progress, IsHiding, secondsLeft) = (-Delay / Theme.EaseInSeconds, false, float.PositiveInfinity);
        Pose();
    }

    protected override void OnAnimate()
    {
        secondsLeft -= Time.RealDelta;
        IsHiding |= secondsLeft <= 0;
        if (progress >= 1 && !IsHiding)
            return;

        progress = IsHiding
            ? progress - Time.RealDelta / Theme.EaseOutSeconds
            : MathF.Min(progress + Time.RealDelta / Theme.EaseInSeconds, 1);
        Pose();
        if (IsHiding && progress <= 0)
            Finish();
    }

    private void Pose()
    {
        group.Alpha = Ease.Out(progress);
        group.Interactable = !IsHiding;
        Popping?.Transform.LocalScale = new Vector3(StartScale + (1 - StartScale) * Ease.OutBack(progress));
    }

    private void Finish()
    {
        (Action? action, whenHidden) = (whenHidden, null);
        Owner.Active = false;
        action?.Invoke();
    }
}
