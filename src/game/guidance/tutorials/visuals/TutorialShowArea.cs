using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Darkens all of the screen but one rectangle.</summary>
public sealed class TutorialShowArea(ShowArea area) : AreaTutorial
{
    private bool isPlaced;

    public ShowArea shownArea => area;

    /// <summary>The real seconds after which it finishes, through its exit animation; 0 finishes at once and stays.</summary>
    public float duration { get; set; }

    protected override UiRect Area => area.shownArea;

    public override IEnumerator EnableCO()
    {
        GiveBack();
        yield return Wait.RealSeconds(delay);
        if (!HasStepEnded)
        {
            AnnounceAppearance();
            yield return Appear();
            if (duration > 0)
            {
                yield return Wait.RealSeconds(duration);
                if (animator is not null)
                    yield return Leave();
            }
        }

        Finish();
    }

    // The dark swallows clicks, so the hole has to stay on its button when the window changes shape.
    protected override void OnLateUpdate() => Follow();

    protected override void OnDisable() => isPlaced = false;

    protected override void Place()
    {
        isPlaced = true;
        Follow();
    }

    protected override void Follow()
    {
        if (isPlaced)
            Panel.CheckShowArea(area);
    }

    protected override void GiveBack()
    {
        isPlaced = false;
        Panel.ClearShownArea();
    }
}
