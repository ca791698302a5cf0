using Nuvik.Framework.Components;

namespace Falvin.Game;

/// <summary>One step of a tutorial. Its logic and its visuals sit on the same object; the object's children are its content.</summary>
public sealed class TutorialInstance : Component
{
    /// <summary>Raised after the step's enter logic.</summary>
    public event Action? TutorialStarted;

    /// <summary>Raised after the step's exit logic.</summary>
    public event Action? TutorialEnded;

    /// <summary>Raised last of all, for what follows from the step.</summary>
    public event Action? OnTutorialInstanceExit;

    public TutorialTrigger exitTrigger { get; set; }

    /// <summary>The real seconds that a timed step lasts.</summary>
    public float duration { get; set; } = 2;

    /// <summary>The visuals by their group's number, in the order of first appearance.</summary>
    public OrderedDictionary<int, List<VisualTutorial>> visualTutorialGroupsCollection { get; } = [];

    /// <summary>How many visuals have been started and are not finished.</summary>
    public int runningVisual { get; private set; }

    /// <summary>True until every group of visuals has run once.</summary>
    public bool firstTime { get; private set; } = true;

    /// <summary>True from the exit logic on, while exit animations may still play.</summary>
    public bool HasEnded { get; private set; }

    private CustomTutorialLogic? Judge => Owner.GetInChildren<CustomTutorialLogic>();

    public void DecreaseRunningTutorial() => runningVisual--;

    /// <summary>Starts the visuals and waits for the exit rule.</summary>
    public IEnumerator WaitForEndTriggerCO()
    {
        CollectVisuals();
        StartTask(VisualTutorialCO());
        switch (exitTrigger)
        {
            case TutorialTrigger.Timed:
                yield return Wait.RealSeconds(duration);
                break;
            case TutorialTrigger.ClickAnywhere:
                while (!Input.WasReleased(Key.PointerLeft))
                    yield return null;
                break;
            case TutorialTrigger.PressButton:
                yield return WaitForDpad();
                break;
            case TutorialTrigger.Custom:
                while (Judge?.CheckEndTrigger() == false)
                    yield return null;
                break;
        }
    }

    internal bool CanStart() => Judge?.CheckStartTrigger() ?? true;

    internal void Enter()
    {
        HasEnded = false;
        foreach (CustomTutorialLogic logic in Owner.GetAllInChildren<CustomTutorialLogic>())
            logic.CustomEnterLogic();
        TutorialStarted?.Invoke();
    }

    internal void Exit()
    {
        HasEnded = true;
        foreach (CustomTutorialLogic logic in Owner.GetAllInChildren<CustomTutorialLogic>())
            logic.CustomExitLogic();
        TutorialEnded?.Invoke();
        OnTutorialInstanceExit?.Invoke();
    }

    private static IEnumerator WaitForDpad()
    {
        NuvikInput? board = Scenes.Find<NuvikInput>();
        while (board is null
            || !(board.GetButtonDown(NuvikButtons.Dpad_RIGHT) || board.GetButtonDown(NuvikButtons.Dpad_LEFT) || DeveloperKeys.WasPressed(Key.L)))
        {
            yield return null;
        }

        AudioManager.I?.PlaySample("sfx_gui_button_press");
        yield return null;
    }

    private void CollectVisuals()
    {
        (runningVisual, firstTime) = (0, true);
        visualTutorialGroupsCollection.Clear();
        foreach (IGrouping<int, VisualTutorial> group in Owner.GetAll<VisualTutorial>().GroupBy(visual => visual.visualGroup))
            visualTutorialGroupsCollection.Add(group.Key, [.. group]);
    }

    private IEnumerator VisualTutorialCO()
    {
        while (!HasEnded)
        {
            foreach (List<VisualTutorial> group in visualTutorialGroupsCollection.Values)
            {
                foreach (VisualTutorial visual in group)
                {
                    if (HasEnded || !(firstTime || visual.loop))
                        continue;
                    runningVisual++;
                    visual.StartTask(visual.EnableCO());
                }

                while (runningVisual > 0)
                    yield return null;
            }

            firstTime = false;
            yield return null;
        }
    }
}
