namespace zel;

/// <summary>The key/value progress store that achievements keep their state in.</summary>
public interface ISaveData
{
    bool HasKey(string key);

    /// <summary>Writes an integer entry in memory.</summary>
    void SetInt(string key, int v);

    int GetInt(string key);

    /// <summary>Writes a text entry in memory.</summary>
    void SetString(string keys, string v);

    string GetString(string key);

    /// <summary>Makes the entries written so far durable.</summary>
    void Save();
}
