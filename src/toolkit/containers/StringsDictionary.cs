using System.Text.Json.Serialization;
using Falvin.Toolkit;

namespace kel;

/// <summary>A storable table of texts, free for any component.</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class StringsDictionary : SerializableDictionary<string, string>;
