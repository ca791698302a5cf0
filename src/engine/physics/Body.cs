namespace Falvin.Engine;

/// <summary>Makes the colliders on and below its object one thing, which sets off triggers and, unless kinematic, falls.</summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body goes only where its object is put.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Carries a kinematic body to a pose, and gives it the velocity that this move has over the frame.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Velocity = Time.Delta > 0 ? (position - Transform.Position) / Time.Delta : Vector3.Zero;
        (Transform.Position, Transform.Rotation) = (position, rotation);
    }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable() => Physics.Bodies.Remove(this);
}
