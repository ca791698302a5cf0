namespace Falvin.Engine;

/// <summary>A recipe for a tree of objects. Each instance is built anew, so its wiring refers to its own parts.</summary>
public sealed class Template(Func<SceneObject> build)
{
    /// <summary>A new instance, asleep.</summary>
    public SceneObject Build() => build();

    /// <summary>A new instance under <paramref name="parent"/>, or with null at the root of the active scene.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SceneObject instance = build();
        if (parent is null)
            return instance.Spawn();
        instance.SetParent(parent);
        return instance;
    }
}
