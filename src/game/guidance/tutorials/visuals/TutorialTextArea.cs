using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows a line of text on a background.</summary>
public sealed class TutorialTextArea(TextArea area) : AreaTutorial
{
    public TextArea textArea => area;

    public PopupTutorialArea? popupTutorialArea { get; private set; }

    protected override UiRect Area => area.textArea;

    public override IEnumerator EnableCO()
    {
        GiveBack();
        yield return Wait.RealSeconds(delay);
        if (!HasStepEnded)
        {
            AnnounceAppearance();
            yield return Appear();
        }

        Finish();
    }

    public override void OnTutorialEnded()
    {
        loop = false;
        base.OnTutorialEnded();
    }

    // The language can change under a text, and with it the number of its lines.
    protected override void OnLateUpdate() => Follow();

    // The panel takes its slots back after every step.
    protected override void OnDisable() => popupTutorialArea = null;

    protected override void Place() => popupTutorialArea = Panel.CheckTextArea(area, popupTutorialArea, animUpdate: false);

    protected override void Follow()
    {
        if (popupTutorialArea is not null)
            Panel.CheckTextArea(area, popupTutorialArea, animUpdate: true);
    }

    protected override void GiveBack()
    {
        UITutorialPanelManager.ClearTextArea(popupTutorialArea);
        popupTutorialArea = null;
    }
}
