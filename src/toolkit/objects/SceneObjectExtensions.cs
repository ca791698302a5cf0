namespace kel;

/// <summary>
/// Searching, placing and dressing scene objects. What works on a hierarchy visits an object first and then each child's tree,
/// inactive ones included unless it says otherwise.
/// </summary>
public static partial class SceneObjectExtensions
{
    /// <summary>The child at a path of names; recursively, the path is also tried from every descendant.</summary>
    public static SceneObject? Find(this SceneObject go, string pathnameofchild, bool recursively) =>
        Reach(go, recursively).Select(start => start.FindChild(pathnameofchild)).FirstOrDefault(found => found is not null);

    /// <summary>The first component of a type on the object that <see cref="Find"/> gives, or on its active descendants.</summary>
    public static T? GetComponentInChildren<T>(this SceneObject go, string childname, bool recursively) where T : class =>
        go.Find(childname, recursively)?.GetInChildren<T>();

    /// <summary>The descendants with exactly this tag.</summary>
    public static List<SceneObject> FindObjectsWithTag(this Transform transform, string _tag)
    {
        List<SceneObject> found = [];
        transform.GetChildObject(_tag, found);
        return found;
    }

    /// <inheritdoc cref="FindObjectsWithTag(Transform, string)"/>
    public static List<SceneObject> FindObjectsWithTag(this SceneObject go, string _tag) => go.Transform.FindObjectsWithTag(_tag);

    /// <summary>Appends the descendants with exactly this tag.</summary>
    public static void GetChildObject(this Transform parent, string _tag, List<SceneObject> ret) =>
        ret.AddRange(Reach(parent.Owner).Skip(1).Where(node => node.Tag == _tag));

    /// <summary>The first component of a type on the object, else above it, else below it.</summary>
    public static T? GetComponentInNeighborhood<T>(this SceneObject g, bool off_if_not_found = false) where T : class
    {
        T? found = g.GetInParents<T>() ?? g.GetInChildren<T>();
        if (found is null && off_if_not_found)
            g.Active = false;
        return found;
    }

    /// <summary>The object and its active descendants.</summary>
    public static List<SceneObject> GetAllChildrenIncludingSelf(this SceneObject go) => go.Tree();

    public static HashSet<SceneObject> GetRootObjectsFromObjectCollection(IEnumerable<SceneObject> objects) =>
        [.. objects.Select(go => go.Root)];

    /// <summary>Those of the objects that lie below none of the others.</summary>
    public static List<SceneObject> GetParentsFromObjectCollection(IEnumerable<SceneObject> objects)
    {
        List<SceneObject> all = [.. objects];
        return all.FindAll(go => !all.Exists(other => other != go && go.IsInside(other)));
    }

    /// <summary>Moves the object and all its descendants to a layer.</summary>
    public static void SetLayer(this SceneObject go, string layer_name) => go.Transform.SetLayer(layer_name);

    /// <summary>Moves the object to a layer, and if asked its children, or all its descendants.</summary>
    public static void SetLayer(this SceneObject go, int layer, bool alsochildren, bool recursively)
    {
        go.Layer = layer;
        for (int i = 0; alsochildren && i < go.Children.Count; i++)
            go.Children[i].SetLayer(layer, recursively, recursively);
    }

    public static bool TestLayer(this SceneObject go, string layer_name) => go.Layer == LayerNames.NumberOf(layer_name);

    /// <summary>Moves the object and its active descendants to a layer.</summary>
    public static void SetLayerForEntireHierarchy(this SceneObject go, int layer) => go.Tree().ForEach(node => node.Layer = layer);

    private static List<SceneObject> Reach(SceneObject go, bool recursively = true) => recursively ? go.Tree(includeInactive: true) : [go];
}
