using System.Reflection;

namespace kel;

public static partial class SceneObjectExtensions
{
    private const float AlignedTolerance = 1e-5f;

    /// <summary>A new empty child at the object's own place.</summary>
    public static SceneObject AddEmpty(this SceneObject go, string name = "")
    {
        SceneObject child = name.Length == 0 ? new SceneObject() : new SceneObject(name);
        child.SetParent(go);
        return child;
    }

    /// <summary>A copy with the same name and layer, placed in the world and then handed to a parent.</summary>
    public static SceneObject Clone(this SceneObject go, Vector3 position, Quaternion rotation, Vector3 scale, Transform? parent)
    {
        SceneObject copy = go.Copy().Named(go.Name).At(position).Turned(rotation).Scaled(scale);
        if (parent is null)
            return copy.Spawn();

        copy.SetParent(parent.Owner, keepWorldPlacement: true);
        return copy;
    }

    /// <summary>Copies a component's public fields and properties, but for its name, to the destination's component of that type.</summary>
    public static T CopyComponent<T>(this SceneObject destination, T source) where T : Component
    {
        const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
        Type type = source.GetType();
        Component? existing = destination.Components.FirstOrDefault(type.IsInstanceOfType);
        var target = (T)(existing ?? Activator.CreateInstance(type)!);

        foreach (FieldInfo field in type.GetFields(PublicInstance))
            field.SetValue(target, field.GetValue(source));
        foreach (PropertyInfo property in type.GetProperties(PublicInstance).Where(IsCopied))
            property.SetValue(target, property.GetValue(source));
        return existing is null ? destination.Attach(target) : target;

        static bool IsCopied(PropertyInfo property) =>
            property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true, Name: not ("name" or "Name") }
            && property.GetIndexParameters().Length == 0;
    }

    /// <summary>Destroys every descendant at the end of the frame.</summary>
    public static void DestroyAllChildren(this SceneObject go)
    {
        foreach (SceneObject child in go.Children)
            child.Destroy();
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void DestroySelf(this SceneObject go) => go.Destroy();

    /// <summary>Destroys the object's own colliders at the end of the frame.</summary>
    public static void RemoveAllColliders(this SceneObject go) => go.GetAll<Collider>().ForEach(kel.Destroy);

    /// <summary>Sets the scale that the object has in the world.</summary>
    public static void SetAbsoluteScale(this SceneObject go, Vector3 absoluteScale) => go.Transform.WorldScale = absoluteScale;

    /// <summary>Turns the object about an axis through a point, all in world space.</summary>
    public static void Rotate(this SceneObject go, Vector3 rotationAxis, float angleInDegrees, Vector3 pivotPoint)
    {
        Transform transform = go.Transform;
        transform.RotateWorld(rotationAxis, angleInDegrees);
        transform.Position = pivotPoint + Rotations.AngleAxis(angleInDegrees, rotationAxis).Rotate(transform.Position - pivotPoint);
    }

    /// <summary>
    /// Turns the object so that its right (0), up (1) or forward (2) axis points along a direction, unless that is exactly opposite.
    /// </summary>
    public static void AlignAxis(this SceneObject go, Vector3 destAxis, int srcAxisIndex)
    {
        Vector3 source = srcAxisIndex switch
        {
            2 => go.Transform.Forward,
            1 => go.Transform.Up,
            _ => go.Transform.Right,
        };
        destAxis = destAxis.Normalized();
        float cosine = Vector3.Dot(destAxis, source);
        if (!Math.are_near(cosine, 1, AlignedTolerance))
            go.Transform.RotateWorld(Vector3.Cross(source, destAxis), float.RadiansToDegrees(Maths.SafeAcos(cosine)));
    }
}
