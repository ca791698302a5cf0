using System.Reflection;

namespace kel;

public static partial class kel
{
    private const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The value of the field of this name, or else of the property of this name in any letter case.</summary>
    public static object? GetMemberValue(object? source, string name)
    {
        Type? type = source?.GetType();
        return type?.GetField(name, AnyInstanceMember) is { } field
            ? field.GetValue(source)
            : type?.GetProperty(name, AnyInstanceMember | BindingFlags.IgnoreCase)?.GetValue(source);
    }

    /// <summary>One element of a member that is a sequence.</summary>
    public static object? GetMemberValue(object? source, string name, int index) =>
        (GetMemberValue(source, name) as IEnumerable)?.Cast<object?>().ElementAtOrDefault(index);

    /// <summary>Writes the public field of this name, if there is one.</summary>
    public static void SetMemberValue(object obj, string memname, object? val) => obj.GetType().GetField(memname)?.SetValue(obj, val);
}
