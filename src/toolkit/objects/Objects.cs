using System.Reflection;

namespace kel;

/// <summary>Children, materials and types, by name.</summary>
public class Objects
{
    public const int LayerIndexDefault = 0;
    public const int LayerIndexTransparentFX = 1;
    public const int LayerIndexIgnoreRaycast = 2;

    /// <summary>Destroys the children at the end of the frame, the last one first.</summary>
    public static void DestroyChildren(SceneObject? container)
    {
        foreach (SceneObject child in container?.Children.Reverse() ?? [])
            kel.Destroy(child);
    }

    public static void SetMaterial(IEnumerable<SceneObject> gos, Material mat)
    {
        foreach (SceneObject go in gos)
            go.SetMaterial(mat);
    }

    /// <summary>A material on the shader of this name.</summary>
    public static Material NewMaterial(string nn, Color c) => new(nn) { Color = c };

    public static Material NewMaterial(string nn) => NewMaterial(nn, Color.White);

    /// <summary>The names of a type's public static members: of an enumeration, its values.</summary>
    public static string[] GetMembersName(Type e) =>
        [.. e.GetMembers(BindingFlags.Public | BindingFlags.Static).Select(member => member.Name)];

    /// <summary>A type of the toolkit or the core library by its full name, in which a nested type may follow a dot.</summary>
    public static Type? GetType(string TypeName)
    {
        int dot = TypeName.LastIndexOf('.');
        return Type.GetType(TypeName) ?? (dot < 0 ? null : Type.GetType(TypeName[..dot])?.GetNestedType(TypeName[(dot + 1)..]));
    }
}
