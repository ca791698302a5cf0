namespace Falvin.Game;

/// <summary>A piece that the second player drags with the pointer, through <see cref="TouchInteraction"/>.</summary>
public sealed class TouchObject : InteractableObject, ISliding
{
    private Vector3 pre_snap_position;

    /// <summary>The piece's local position in the solution.</summary>
    public Vector3 solution_position { get; set; }

    public void StartSnap() => pre_snap_position = Transform.LocalPosition;

    public void Snap(float t) => Transform.LocalPosition = Maths.Lerp(pre_snap_position, solution_position, t);

    protected override void OnWake() => interaction_type = INTERACTION_TYPE.TOUCH;
}
