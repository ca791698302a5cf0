namespace kel;

/// <summary>Recognises the toolkit's own types in a stored file, whichever version of the library wrote it.</summary>
public static class VersionDeserializationBinder
{
    /// <summary>The toolkit's type of this full name, or null. It compares names only and loads no library.</summary>
    public static Type? BindToType(string? assemblyName, string? typeName) =>
        string.IsNullOrEmpty(assemblyName)
            ? null
            : Array.Find(typeof(VersionDeserializationBinder).Assembly.GetTypes(), type => type.FullName == typeName);
}
