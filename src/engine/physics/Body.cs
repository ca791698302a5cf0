namespace Falvin.Engine;

/// <summary>Makes the colliders on and below its object one moving thing, which sets off triggers and, unless kinematic, falls and bounces.</summary>
public sealed class Body : Component
{
    /// <summary>A kinematic body goes only where its object is put.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; set; }

    protected override void OnEnable() => Physics.Bodies.Add(this);

    protected override void OnDisable() => Physics.Bodies.Remove(this);
}
