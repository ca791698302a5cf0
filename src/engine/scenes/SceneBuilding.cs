/*
 * Wraps attaching, naming, switching and placing a SceneObject so that each step hands the object
 * back to the next. Steps run left to right and take effect at once. On an object already active
 * in a scene, attaching wakes the component inside its step, so whatever a wake hook reads must be
 * set earlier in the chain, or the tree built while asleep.
 */
namespace Falvin.Engine;

/// <summary>Chainable steps for writing a tree of objects as one expression. Each returns the object it was given.</summary>
public static class SceneBuilding
{
    /// <summary>
    /// Attach throws for a component that already has an owner, so one instance cannot serve two
    /// chains.
    /// </summary>
    public static SceneObject With(this SceneObject target, Component component) => target.Attach(component).Owner;

    public static SceneObject With<T>(this SceneObject target) where T : Component, new() => target.Attach<T>().Owner;

    /// <summary>
    /// The variable is assigned only after Attach returns; on an active object the wake hook has
    /// already run by then.
    /// </summary>
    public static SceneObject With<T>(this SceneObject target, out T component) where T : Component, new() =>
        (component = target.Attach<T>()).Owner;

    public static SceneObject With<T>(this SceneObject target, T component, out T attached) where T : Component =>
        (attached = target.Attach(component)).Owner;

    /// <summary>Gives the object a variable, to wire it further on.</summary>
    public static SceneObject As(this SceneObject target, out SceneObject variable) => variable = target;

    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static SceneObject Tagged(this SceneObject target, string tag)
    {
        target.Tag = tag;
        return target;
    }

    public static SceneObject Inactive(this SceneObject target)
    {
        target.Active = false;
        return target;
    }

    /// <summary>Sets the layer of the object and of everything that is below it now.</summary>
    public static SceneObject OnLayer(this SceneObject target, int layer)
    {
        // Tree skips inactive descendants by default; without the argument they would keep their
        // old layer and show it once activated.
        foreach (SceneObject node in target.Tree(includeInactive: true))
            node.Layer = layer;
        return target;
    }

    public static SceneObject At(this SceneObject target, Vector3 localPosition)
    {
        target.Transform.LocalPosition = localPosition;
        return target;
    }

    public static SceneObject At(this SceneObject target, float x, float y, float z) => target.At(new Vector3(x, y, z));

    public static SceneObject Turned(this SceneObject target, Quaternion localRotation)
    {
        target.Transform.LocalRotation = localRotation;
        return target;
    }

    public static SceneObject Turned(this SceneObject target, float x, float y, float z) => target.Turned(Rotations.Euler(x, y, z));

    public static SceneObject Scaled(this SceneObject target, Vector3 localScale)
    {
        target.Transform.LocalScale = localScale;
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float localScale) => target.Scaled(new Vector3(localScale));
}
