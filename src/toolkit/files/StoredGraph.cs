using System.Text.Json;
using System.Text.Json.Serialization;

namespace kel;

/// <summary>An object graph as stored: its public data as JSON, with shared references kept, and the name of its type as a check.</summary>
internal sealed record StoredGraph(string? library, string? type, JsonElement data)
{
    private static readonly JsonSerializerOptions GraphOptions = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.Preserve,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static byte[] Write(object graph)
    {
        Type type = graph.GetType();
        JsonElement data = JsonSerializer.SerializeToElement(graph, type, GraphOptions);
        return JsonSerializer.SerializeToUtf8Bytes(new StoredGraph(type.Assembly.FullName, type.ToString(), data));
    }

    public static T? Read<T>(byte[] bytes)
    {
        StoredGraph? stored = JsonSerializer.Deserialize<StoredGraph>(bytes);
        if (stored is not { type: { } typeName, data.ValueKind: not JsonValueKind.Undefined })
            throw new JsonException("This is no stored object.");
        if (typeName != typeof(T).ToString() && VersionDeserializationBinder.BindToType(stored.library, typeName) != typeof(T))
            throw new JsonException($"It holds a {typeName}, not a {typeof(T)}.");
        return stored.data.Deserialize<T>(GraphOptions);
    }
}
