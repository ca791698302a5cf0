using Falvin.Engine.UI;

namespace Falvin.Game;

/// <summary>Shows a picture, or several in turn.</summary>
public sealed class TutorialImageArea(ImageArea area) : AreaTutorial
{
    private FrameTask? sequence;

    public ImageArea imageArea => area;

    public ImageMode imageType { get; set; }

    /// <summary>Higher lies on top.</summary>
    public int orderLayer { get; set; }

    public Sprite[] imageSprites { get; set; } = [];

    /// <summary>What left-handed players see instead, if there is any.</summary>
    public Sprite[] leftHandImageSprite { get; set; } = [];

    /// <summary>The real seconds that each picture shows.</summary>
    public float animSpeed { get; set; } = 0.033f;

    public ImageTutorialArea? imageAreaToUse { get; private set; }

    protected override UiRect Area => area.imageArea;

    private Sprite[] Pictures => CheckImageLeftHand.IsLeftHanded && leftHandImageSprite.Length > 0 ? leftHandImageSprite : imageSprites;

    public override IEnumerator EnableCO()
    {
        yield return null;
        GiveBack();
        (area.imageType, area.orderLayer) = (imageType, orderLayer);
        yield return Wait.RealSeconds(delay);
        if (!HasStepEnded)
        {
            AnnounceAppearance();
            area.imageSprite = Pictures.FirstOrDefault();
            if (imageSprites.Length > 1)
                sequence = StartTask(PlaySequence());
            yield return Appear();
        }

        Finish();
    }

    // The hand has to stay on its button when the window changes shape, not only when its next picture comes.
    protected override void OnLateUpdate() => Follow();

    // The panel takes its slots back after every step.
    protected override void OnDisable() => imageAreaToUse = null;

    protected override void Place()
    {
        imageAreaToUse = Panel.CheckImage(area, imageAreaToUse);
        imageAreaToUse?.image.Mode = imageType;
        imageAreaToUse?.areaRect.Owner.Parent!.SiblingIndex = orderLayer + 1;
    }

    protected override void Follow()
    {
        if (imageAreaToUse is not null)
            Panel.CheckImage(area, imageAreaToUse);
    }

    protected override void GiveBack()
    {
        sequence?.Stop();
        UITutorialPanelManager.ClearImageArea(imageAreaToUse);
        imageAreaToUse = null;
    }

    private IEnumerator PlaySequence()
    {
        while (true)
        {
            foreach (Sprite picture in Pictures)
            {
                area.imageSprite = picture;
                Follow();
                yield return Wait.RealSeconds(animSpeed);
            }
        }
    }
}
