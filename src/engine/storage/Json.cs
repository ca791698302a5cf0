using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Falvin.Engine;

/// <summary>
/// The one JSON mapping for everything stored or sent: compact, public fields and properties under their own names in declaration order,
/// enums as numbers. An absent text is "", an absent array or list is [], and missing members keep their initial values.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new NeverNullText() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { MakeSequencesNeverNull } },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    public static bool TryRead<T>(string json, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = Read<T>(json)!;
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    private static void MakeSequencesNeverNull(JsonTypeInfo type)
    {
        foreach (JsonPropertyInfo member in type.Properties)
        {
            Type memberType = member.PropertyType;
            bool isList = memberType.IsGenericType && memberType.GetGenericTypeDefinition() == typeof(List<>);
            if (!memberType.IsArray && !isList)
                continue;

            object Empty() => isList ? Activator.CreateInstance(memberType)! : Array.CreateInstanceFromArrayType(memberType, 0);
            if (member.Get is { } get)
                member.Get = owner => get(owner) ?? Empty();
            if (member.Set is { } set)
                member.Set = (owner, value) => set(owner, value ?? Empty());
        }
    }

    private sealed class NeverNullText : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
