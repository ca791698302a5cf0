namespace Falvin.Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private Scene? rootOf;

    public SceneObject? Parent { get; private set; }

    /// <summary>The direct children in order, inactive ones included. Index it in per-frame code: enumerating allocates.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The scene that holds this object, or null while it is asleep.</summary>
    public Scene? Scene => Root.rootOf;

    /// <summary>The place among the parent's children or the scene's roots. A value beyond the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? rootOf?.RootList;

    /// <summary>Appends children, which keep their local placement. Returns this object.</summary>
    public SceneObject Add(params IEnumerable<SceneObject> newChildren)
    {
        foreach (SceneObject child in newChildren)
            child.SetParent(this);
        return this;
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or with null a root of the scene it is in.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become a child of {parent.Path}.");

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.Position, Transform.Rotation, Transform.WorldScale);
        Scene? scene = Scene;
        Unlink();
        Parent = parent;
        rootOf = parent is null ? scene : null;
        Siblings?.Add(this);
        Transform.Invalidate();
        if (keepWorldPlacement)
            (Transform.Position, Transform.Rotation, Transform.WorldScale) = (position, rotation, scale);
        RefreshActivation();
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>The object at a path of child names joined by "/", active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path.AsSpan(0, slash);
        foreach (SceneObject child in children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>This object, then each child's tree in order. Inactive descendants are left out unless asked for.</summary>
    public List<SceneObject> Tree(bool includeInactive = false)
    {
        List<SceneObject> found = [];
        CollectTree(found, includeInactive);
        return found;
    }

    internal void CollectTree(List<SceneObject> found, bool includeInactive)
    {
        found.Add(this);
        foreach (SceneObject child in children)
        {
            if (includeInactive || child.Active)
                child.CollectTree(found, includeInactive);
        }
    }

    private SceneObject MoveTo(Scene scene)
    {
        SetParent(null, keepWorldPlacement: true);
        LinkTo(scene);
        RefreshActivation();
        return this;
    }

    private void LinkTo(Scene scene)
    {
        // It could not be destroyed a second time, so the scene could never be emptied.
        if (IsDestroyed)
            return;
        Unlink();
        rootOf = scene;
        scene.RootList.Add(this);
    }

    private void Unlink()
    {
        Siblings?.Remove(this);
        Parent = null;
        rootOf = null;
    }
}
