namespace Falvin.Game;

/// <summary>Something that a tutorial step shows. It sits on the step's object, whose hiding ends all its tasks.</summary>
public abstract class VisualTutorial : Component
{
    /// <summary>Raised when the visual appears, after its delay.</summary>
    public event Action? Appeared;

    /// <summary>Visuals of one number start together, when those of the number before have finished.</summary>
    public int visualGroup { get; set; }

    /// <summary>The seconds from its start to its appearance.</summary>
    public float delay { get; set; }

    /// <summary>Whether it runs again and again until the step ends.</summary>
    public bool loop { get; set; }

    public bool firstTime { get; protected set; } = true;

    public TutorialInstance? tutorialInstance { get; private set; }

    protected bool HasStepEnded => tutorialInstance is { HasEnded: true };

    public virtual void OnTutorialStarted()
    {
    }

    /// <summary>One run of the visual.</summary>
    public virtual IEnumerator EnableCO()
    {
        yield return null;
        Finish();
    }

    /// <summary>Takes the visual away.</summary>
    public virtual IEnumerator DisableCO()
    {
        yield return null;
    }

    public virtual void OnTutorialEnded()
    {
    }

    public void Disable() => StartTask(DisableCO());

    protected override void OnWake()
    {
        tutorialInstance = Owner.Get<TutorialInstance>();
        tutorialInstance?.TutorialStarted += OnTutorialStarted;
        tutorialInstance?.TutorialEnded += OnTutorialEnded;
    }

    protected void AnnounceAppearance() => Appeared?.Invoke();

    /// <summary>Tells the visual's own step, whichever is current by now, that this run is over.</summary>
    protected void Finish()
    {
        firstTime = false;
        tutorialInstance?.DecreaseRunningTutorial();
    }
}
