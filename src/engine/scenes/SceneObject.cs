namespace Falvin.Engine;

/// <summary>
/// A node of a scene. It is born asleep, so that a tree can be built and wired in any order, and wakes when it enters a scene:
/// by <see cref="Spawn"/>, by being returned from a scene's builder, or by becoming the child of an object that is in one.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private bool isBeingDestroyed;

    public SceneObject(string name = "Object", bool active = true)
    {
        Name = name;
        Transform = new Transform(this);
        Active = active;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; cameras and casts choose layers by a bit mask.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own switch. The hooks of its tree are called inside the assignment.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivation();
        }
    }

    /// <summary>True when the object is in a scene, and it and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Wakes a root object into the active scene.</summary>
    public SceneObject Spawn() => MoveTo(Scenes.Active);

    /// <summary>Makes this a root object that outlives scene loads, and wakes it if it was asleep.</summary>
    public SceneObject KeepAcrossLoads() => MoveTo(Scenes.Kept);

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;
        isBeingDestroyed = true;
        RefreshActivation();
        foreach (Component component in components.ToArray())
            component.DestroyNow();
        foreach (SceneObject child in children.ToArray())
        {
            // A destroy hook may have moved it to safety.
            if (child.Parent == this)
                child.DestroyNow();
        }
        Unlink();
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    /// <summary>Brings several new roots to life together: all of them wake before any is enabled.</summary>
    internal static void Enter(Scene scene, IEnumerable<SceneObject> roots)
    {
        List<Component> affected = [];
        foreach (SceneObject root in roots)
        {
            root.LinkTo(scene);
            root.CollectActivationChanges(affected);
        }
        Notify(affected);
    }

    private static void Notify(List<Component> affected)
    {
        // A hook may switch things again, so each step looks at the state as it is by then.
        foreach (Component component in affected)
        {
            if (component.Owner.ActiveInHierarchy)
                component.Wake();
            else
                component.StopAllTasks();
        }
        foreach (Component component in affected)
            component.RefreshRunning();
    }

    private bool ShouldBeActive => Active && !isBeingDestroyed && (Parent?.ActiveInHierarchy ?? rootOf is not null);

    private void RefreshActivation()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        List<Component> affected = [];
        CollectActivationChanges(affected);
        Notify(affected);
    }

    private void CollectActivationChanges(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (SceneObject child in children)
            child.CollectActivationChanges(affected);
    }
}
