using zel;

namespace Falvin.Shell;

/// <summary>A popup with a choice of the wand hand, which takes effect when the popup goes.</summary>
public abstract class HandChoicePopup : BasePopup
{
    /// <summary>A picture of the board, mirrored for the left hand.</summary>
    public SceneObject boardIcon = null!;

    public SceneObject leftButton = null!;
    public SceneObject rightButton = null!;
    public Vector3 boardScale = Vector3.One;

    private Handed handedness_at_opening;
    private Handed modified_handedness;

    /// <param name="handIndex">A value of <see cref="Handed"/>.</param>
    public void SetHand(int handIndex)
    {
        modified_handedness = (Handed)handIndex;
        if (modified_handedness is not (Handed.LEFT or Handed.RIGHT))
            return;

        bool isLeft = modified_handedness == Handed.LEFT;
        PopupWidgets.ShowChoice(leftButton, rightButton, isLeft);
        boardIcon.Transform.LocalScale = isLeft ? boardScale with { X = -boardScale.X } : boardScale;
        AnalyticsNuvik.OptionsAction(AN_OPTION.DOMINANTHAND, isLeft ? AN_OPTION_ACTION.LEFT : AN_OPTION_ACTION.RIGHT);
    }

    /// <summary>Hands the choice to the backend, if it has changed.</summary>
    internal void ApplyHand()
    {
        if (modified_handedness == handedness_at_opening)
            return;
        handedness_at_opening = modified_handedness;
        zel.Nuvik.instance?.set_handed(modified_handedness);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        handedness_at_opening = Backend.get_handed();
        SetHand((int)handedness_at_opening);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (!Runtime.IsStopping)
            ApplyHand();
    }
}
