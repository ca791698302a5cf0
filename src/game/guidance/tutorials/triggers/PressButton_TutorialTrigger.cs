using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Ends its step when a button on the screen is clicked.</summary>
public sealed class PressButton_TutorialTrigger : CustomTutorialLogic
{
    private bool performed;

    public Button? button { get; set; }

    /// <summary>The object to look for when there is no <see cref="button"/>.</summary>
    public string buttonNameToSearch { get; set; } = "";

    /// <summary>Queued when the step ends.</summary>
    public TutorialGroup? tutorialToStart { get; set; }

    /// <summary>Disabled while the step runs.</summary>
    public Component? componentToDeactivate { get; set; }

    public override void CustomEnterLogic()
    {
        button ??= Scenes.Find(buttonNameToSearch)?.Get<Button>();
        componentToDeactivate?.Enabled = false;
        button?.Clicked += Perform;
    }

    public override bool CheckEndTrigger()
    {
        (bool wasPerformed, performed) = (performed, false);
        return wasPerformed;
    }

    public override void CustomExitLogic()
    {
        button?.Clicked -= Perform;
        tutorialToStart?.Trigger();
        componentToDeactivate?.Enabled = true;
    }

    private void Perform() => performed = true;
}
