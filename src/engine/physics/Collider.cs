namespace Falvin.Engine;

/// <summary>A convex volume that casts hit and bodies bump into. It has its object's layer, placement and scale.</summary>
public abstract class Collider : Component
{
    /// <summary>Raised when an overlap begins. One of the two must be a trigger, and one must belong to a body.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised in every fixed step of an overlap, the first included.</summary>
    public event Action<Collider>? TriggerStayed;

    /// <summary>Raised when an overlap ends, also because the other collider was switched off or destroyed.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>A trigger reports what is inside it and stops nothing. Casts still hit it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The volume's offset from its object, in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A box around the volume, in world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Placement);

    /// <summary>The body on this object or the nearest above it.</summary>
    public Body? Body => Owner.GetInParents<Body>();

    internal Matrix4x4 Placement => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;

    /// <summary>The box around the volume before <see cref="Center"/> is added.</summary>
    internal abstract Bounds LocalBounds { get; }

    /// <summary>The point of the volume that lies farthest in a direction, before <see cref="Center"/> is added.</summary>
    internal abstract Vector3 FarthestPoint(Vector3 direction);

    internal void ReportOverlap(Collider other, bool isNew)
    {
        if (isNew)
            Raise(TriggerEntered, other);
        Raise(TriggerStayed, other);
    }

    internal void ReportExit(Collider other) => Raise(TriggerExited, other);

    protected override void OnEnable() => Physics.Colliders.Add(this);

    protected override void OnDisable() => Physics.Colliders.Remove(this);

    private void Raise(Action<Collider>? listeners, Collider other)
    {
        try
        {
            if (IsRunning)
                listeners?.Invoke(other);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error, $"A trigger listener of {this}");
        }
    }
}
