using System.Text.Json;
using System.Text.Json.Serialization;

namespace Falvin.Toolkit;

/// <summary>Maps a <see cref="SerializableDictionary{TKey, TValue}"/> to <c>{"m_keys":[…],"m_values":[…]}</c> and back.</summary>
public sealed class SerializableDictionaryConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => KeyAndValueTypes(typeToConvert) is not null;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options)
    {
        Type converter = typeof(Converter<,,>).MakeGenericType([typeToConvert, .. KeyAndValueTypes(typeToConvert)!]);
        return (JsonConverter)Activator.CreateInstance(converter)!;
    }

    private static Type[]? KeyAndValueTypes(Type? type) => type switch
    {
        null => null,
        { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(SerializableDictionary<,>) => type.GenericTypeArguments,
        _ => KeyAndValueTypes(type.BaseType),
    };

    private sealed class Converter<TTable, TKey, TValue> : JsonConverter<TTable>
        where TTable : SerializableDictionary<TKey, TValue>, new()
        where TKey : notnull
    {
        public override TTable Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            Arrays<JsonElement> stored = JsonSerializer.Deserialize<Arrays<JsonElement>>(ref reader, options)!;

            // A null key must stay null to be skipped, whatever the options make of a null text.
            TKey?[]? keys =
                stored.m_keys?.Select(key => key.ValueKind == JsonValueKind.Null ? default : key.Deserialize<TKey>(options)).ToArray();
            var table = new TTable { m_keys = keys, m_values = stored.m_values };
            table.RebuildFromArrays();
            return table;
        }

        public override void Write(Utf8JsonWriter writer, TTable value, JsonSerializerOptions options)
        {
            value.FillArrays();
            JsonSerializer.Serialize(writer, new Arrays<TKey?>(value.m_keys, value.m_values), options);
        }

        private sealed record Arrays<TStoredKey>(TStoredKey[]? m_keys, TValue[]? m_values);
    }
}
