namespace Falvin.Game;

/// <summary>Runs the queued tutorial steps of its scene, one at a time.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager? instance { get => field.IfAlive(); private set; }

    public UITutorialPanelManager tutorialPanel { get; set; } = null!;

    /// <summary>The step that is waiting to start or being shown.</summary>
    public TutorialInstance? CurrentInstance { get; private set; }

    /// <summary>Whether the runner has been started.</summary>
    public bool isSet { get; private set; }

    /// <summary>True from when a step starts until the panel has hidden it. Pausing and hints are held back meanwhile.</summary>
    public bool isTutorialRunning { get; private set; }

    /// <summary>The steps still to come.</summary>
    public List<TutorialInstance> instances { get; } = [];

    public List<TutorialGroup> groups { get; } = [];

    /// <summary>Starts the runner, once.</summary>
    public void Setup()
    {
        if (isSet)
            return;
        StopAllTasks();
        isSet = true;
        StartTask(Run());
    }

    public void RegisterGroup(TutorialGroup group)
    {
        groups.Add(group);
        foreach (TutorialInstance step in group.Owner.GetAllInChildren<TutorialInstance>(includeInactive: true))
            RegisterInstance(step);
    }

    public void RegisterInstance(TutorialInstance step)
    {
        step.Owner.Active = false;
        instances.Add(step);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        if (PersistentData.instance?.Phase != TutorialPhase.Complete || EndGameTutorialStarter.IsLastLevelUnwon)
            Setup();
    }

    protected override void OnUpdate()
    {
        if (DeveloperKeys.WasPressed(Key.T))
            Setup();
    }

    private IEnumerator Run()
    {
        while (true)
        {
            while (instances.Count == 0)
                yield return null;

            tutorialPanel.Clear();
            TutorialInstance step = CurrentInstance = instances[0];
            instances.RemoveAt(0);
            EngineLog.Info("Tutorial: preparing " + step.Owner.Name);
            tutorialPanel.Prepare(step);
            while (!step.CanStart())
                yield return null;

            isTutorialRunning = true;
            EngineLog.Info("Tutorial: start delay " + step.Owner.Name);
            step.Enter();
            yield return tutorialPanel.ShowPanelCO();

            EngineLog.Info("Tutorial: wait for end " + step.Owner.Name);
            yield return step.WaitForEndTriggerCO();

            EngineLog.Info("Tutorial: exiting " + step.Owner.Name);
            step.Exit();
            CurrentInstance = null;
            yield return tutorialPanel.Hide();
            isTutorialRunning = false;
        }
    }
}
