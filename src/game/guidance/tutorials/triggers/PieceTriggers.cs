namespace Falvin.Game;

/// <summary>Ends its step when any piece is picked up.</summary>
public class OnInteractableSelection_TutorialTrigger : ActionTutorialTrigger<InteractableObject>
{
    protected override event Action<InteractableObject> action
    {
        add => GrabTool.I!.onPickedUp += value;
        remove => GrabTool.I!.onPickedUp -= value;
    }
}

/// <summary>Ends its step when one of the platform's handles is picked up.</summary>
public sealed class SelectionHandleOnInteractable_TutorialTrigger : OnInteractableSelection_TutorialTrigger
{
    protected override bool Counts(InteractableObject argument) => argument is PlatformHandle;
}

/// <summary>Ends its step when a piece is let go.</summary>
public class OnInteractablePlaced_TutorialTrigger : ActionTutorialTrigger<InteractableObject>
{
    /// <summary>Whether only the platform's handles count.</summary>
    public bool checkIfIsHandle { get; set; }

    protected override event Action<InteractableObject> action
    {
        add => GrabTool.I!.onPlaced += value;
        remove => GrabTool.I!.onPlaced -= value;
    }

    protected override bool Counts(InteractableObject argument) => !checkIfIsHandle || argument is PlatformHandle;
}

/// <summary>Ends its step when a piece is let go nearer than <see cref="minDistance"/> to a place.</summary>
public sealed class CheckPosition_TutorialTrigger : OnInteractablePlaced_TutorialTrigger
{
    public Vector3 positionToReach { get; set; }

    public float minDistance { get; set; }

    protected override bool Counts(InteractableObject argument) =>
        base.Counts(argument) && Vector3.Distance(argument.Transform.Position, positionToReach) < minDistance;
}
