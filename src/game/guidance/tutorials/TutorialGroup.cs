namespace Falvin.Game;

/// <summary>The steps under this object, which run in the order of the hierarchy.</summary>
public sealed class TutorialGroup : Component
{
    /// <summary>The resource that <see cref="CreateNewTutorialInstance"/> builds.</summary>
    public const string StepTemplate = "TutorialStepInstance";

    /// <summary>Whether the steps are queued as soon as the object is enabled.</summary>
    public bool autoStart { get; set; } = true;

    public bool isRegistered { get; private set; }

    /// <summary>Queues the steps, also when they have been queued before.</summary>
    public void Trigger()
    {
        isRegistered = true;
        Owner.Active = true;
        TutorialManager.instance?.RegisterGroup(this);
    }

    public void ResetIt() => isRegistered = false;

    /// <summary>Adds an empty step that ends on the D-pad.</summary>
    public TutorialInstance CreateNewTutorialInstance(string name)
    {
        TutorialInstance step = Content.Load<Template>(StepTemplate).Build().Named(name).Require<TutorialInstance>();
        step.exitTrigger = TutorialTrigger.PressButton;
        Owner.Add(step.Owner);
        return step;
    }

    protected override void OnEnable()
    {
        foreach (SceneObject child in Owner.Children)
            child.Active = false;
        if (!isRegistered && autoStart)
            Trigger();
    }
}
