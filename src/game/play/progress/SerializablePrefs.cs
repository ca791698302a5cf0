/*
 * Keeps one player's progress in three tables by value type, shared through a single lazily made
 * instance. InitializeSession comes first: it stamps the session, loads the tables from the
 * backend's save game and mirrors them into the stored settings. Setters then touch only the
 * tables and HasChanged, until SaveData serialises the whole object and hands it to the backend.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Falvin.Game;

/// <summary>One player's tables of progress. Its JSON is the payload of that player's save game.</summary>
public sealed class SerializablePrefs
{
    private const long NoSession = -1;

    private static SerializablePrefs? instance;

    /// <summary>When the session began, in Unix seconds.</summary>
    [JsonIgnore]
    public long current_session_id = NoSession;

    /// <summary>
    /// The session that made the last save. It travels in the payload, whereas current_session_id
    /// is left out of the JSON.
    /// </summary>
    public long saved_session_id;
    public string? current_user_id;
    public IntData int_data = [];
    public FloatData float_data = [];
    public StringData string_data = [];

    /// <summary>
    /// Drops the instance when the run stops, so that a later run in the same process starts with
    /// empty tables and no session.
    /// </summary>
    static SerializablePrefs() => Runtime.Stopped += () => instance = null;

    public static SerializablePrefs Instance => instance ??= new SerializablePrefs();

    /// <summary>Whether anything was set to a new value since the last save. Filling a missing entry with a blank is no change.</summary>
    internal bool HasChanged { get; set; }

    public bool HasKey(string key) => string_data.ContainsKey(key) || int_data.ContainsKey(key) || float_data.ContainsKey(key);

    public void SetInt(string key, int value) => Set(int_data, key, value, blank: 0);

    /// <summary>
    /// Reads through the indexer, so a missing key throws instead of giving the blank that Set
    /// assumes.
    /// </summary>
    public int GetInt(string key) => int_data[key];

    public void SetFloat(string key, float value) => Set(float_data, key, value, blank: 0);

    public float GetFloat(string key) => float_data[key];

    public void SetString(string key, string value) => Set(string_data, key, value, blank: "");

    public string GetString(string key) => string_data[key];

    public void InitializeSession(string user_id)
    {
        current_session_id = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        current_user_id = user_id;
        EngineLog.Info($"NUOVA SESSIONE {current_session_id} - UTENTE {user_id}");
        // A loaded save can replace current_user_id, so the stored settings are written only after
        // this.
        LoadData();
        StoredSettings.Set("user_id", current_user_id);
        StoredSettings.Set("session_id", current_session_id.ToString(CultureInfo.InvariantCulture));
        CopyToStoredSettings();
    }

    /// <summary>Replaces the tables with those of the logged-in player's save game, or with empty ones.</summary>
    public void LoadData()
    {
        EngineLog.Info("LOAD DATA");
        string? payload = zel.Nuvik.instance?.read_save_game();
        SerializablePrefs? saved = null;
        if (!string.IsNullOrEmpty(payload) && !Json.TryRead(payload, out saved))
            zel.Nuvik.instance?.set_aside_save_game("its progress cannot be read");

        // Without a readable save the ids keep their present values, but the tables are emptied,
        // so one player's progress does not carry over to the next.
        saved_session_id = saved?.saved_session_id ?? saved_session_id;
        current_user_id = saved?.current_user_id ?? current_user_id;
        int_data = saved?.int_data ?? [];
        float_data = saved?.float_data ?? [];
        string_data = saved?.string_data ?? [];
    }

    /// <summary>Writes the save game and starts its upload.</summary>
    public void SaveData()
    {
        EngineLog.Info("SAVE DATA");
        // Must precede Json.Write, or the payload would carry the previous session's id.
        saved_session_id = current_session_id;
        // The cast forces a fractional division; between integers, a half-finished campaign would
        // give 0 instead of 0.5.
        float completion = int_data.GetValueOrDefault(ProgressKeys.SinglePlayerLevels) / (float)Campaign.Levels;
        // HasChanged is cleared only when the backend reports success, so after a failed save the
        // changes still count as unsaved.
        if (zel.Nuvik.instance?.store_save_game(Json.Write(this), completion, true, null) == true)
            HasChanged = false;
    }

    public void ReleaseSession()
    {
        if (current_session_id == NoSession)
            return;
        EngineLog.Info("RELEASE SESSION");
        SaveData();
    }

    public void CopyToStoredSettings()
    {
        foreach ((string key, int value) in int_data)
            StoredSettings.Set(key, value);
        foreach ((string key, float value) in float_data)
            StoredSettings.Set(key, value);
        foreach ((string key, string value) in string_data)
            StoredSettings.Set(key, value);
    }

    private void Set<T>(Dictionary<string, T> table, string key, T value, T blank)
    {
        // A missing entry counts as blank: storing 0 under a new key adds the key but is no
        // change, while storing 25 is one. The |= keeps an earlier change from being forgotten.
        HasChanged |= !EqualityComparer<T>.Default.Equals(table.GetValueOrDefault(key, blank), value);
        table[key] = value;
    }
}
