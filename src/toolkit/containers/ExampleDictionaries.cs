using System.Text.Json.Serialization;

namespace Falvin.Toolkit;

/// <summary>How a table that is stored is declared.</summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public sealed class StringStringDictionary : SerializableDictionary<string, string>;

/// <summary>How a table that lives only in a scene is declared.</summary>
public sealed class ObjectColorDictionary : SerializableDictionary<SceneObject, Color>;
