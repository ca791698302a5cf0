/*
 * Gives each table of progress a closed type of its own, tied by attribute to the converter that
 * handles its JSON.
 */
using System.Text.Json.Serialization;
using Falvin.Toolkit;

namespace Falvin.Game;

[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class IntData : SerializableDictionary<string, int>;

[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class FloatData : SerializableDictionary<string, float>;

[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class StringData : SerializableDictionary<string, string>;
