namespace kel;

/// <summary>Marks the object of a source that plays placed sounds for a target.</summary>
public sealed class Sound3D : Component
{
    public Transform? linkto;

    /// <summary>Where a pooled source belongs when it serves no target.</summary>
    internal SceneObject? Home { get; init; }

    internal void GoHome()
    {
        if (Home is { ActiveInHierarchy: true })
            Owner.SetParent(Home, keepWorldPlacement: true);
    }

    protected override void OnStart() => linkto = null;

    // A tree is disabled before it is destroyed, which is a pooled source's moment to leave it.
    protected override void OnDisable() => GoHome();
}
