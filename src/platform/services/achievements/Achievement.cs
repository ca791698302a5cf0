using System.Globalization;

namespace zel;

/// <summary>An achievement, or a challenge that a parent can set. Its state lives in the player's progress store.</summary>
public abstract class Achievement
{
    private const string CompletedKey = "completed";
    private const string RedeemedKey = "redeemed";
    private const string ActiveKey = "active";
    private const string GuidKey = "guid";

    /// <summary>Unique within the registry. It is part of every stored key, and a parent's challenge names it.</summary>
    public int uid;

    /// <summary>The magic powder paid when a completed challenge is redeemed.</summary>
    public int Reward;

    /// <summary>The name's text reference.</summary>
    public string Name = "";

    /// <summary>The description's text reference.</summary>
    public string Description = "";

    /// <summary>True when this only exists as a parent's challenge.</summary>
    public bool isChallange;

    /// <summary>Whether it counts at present. A challenge loads this from the store.</summary>
    public bool isActive = true;

    /// <summary>The backend's token of the challenge that activated it.</summary>
    public string guid = "";

    /// <summary>The content file of the picture shown in lists.</summary>
    public string icon = "";

    public bool completed;
    public bool redeemed;

    /// <summary>The store that the entries are kept in.</summary>
    public abstract ISaveData SaveData { get; }

    public virtual bool isCompleted() => completed;

    public virtual bool isRedeemed() => redeemed;

    /// <summary>How far the player has come, from 0 to 1.</summary>
    public abstract float GetProgress();

    /// <summary>Stops listening to the game.</summary>
    public abstract void DisposeListeners();

    /// <summary>Clears the counters.</summary>
    public abstract void Reset();

    /// <summary>Notes that the reward was paid. It becomes durable with the store's next save.</summary>
    public virtual void SetRedeemed()
    {
        redeemed = true;
        SaveBool(RedeemedKey, true);
    }

    /// <summary>Loads the state. An override calls this first and then listens to the game.</summary>
    public virtual void SetupListeners()
    {
        redeemed = LoadBool(RedeemedKey, false);
        completed = LoadBool(CompletedKey, false);
    }

    /// <summary>Clears all progress. A challenge also becomes inactive.</summary>
    public virtual void Deactivate()
    {
        Reset();
        DisposeListeners();
        completed = false;
        SaveBool(CompletedKey, false);
        redeemed = false;
        SaveBool(RedeemedKey, false);
        if (isChallange)
        {
            isActive = false;
            SaveBool(ActiveKey, false);
        }

        SaveData.Save();
    }

    /// <summary>Starts the challenge with that token from no progress.</summary>
    public virtual void Activate(string Guid)
    {
        EngineLog.Info(Guid);
        Deactivate();
        isActive = true;
        SaveBool(ActiveKey, true);
        guid = Guid;
        SaveString(GuidKey, Guid);
        SetupListeners();
        SaveData.Save();
    }

    /// <summary>Loads whether this challenge is set for the current player, and its token.</summary>
    public void LoadIsActive()
    {
        isActive = LoadBool(ActiveKey, false);
        guid = LoadString(GuidKey, "");
    }

    /// <inheritdoc cref="LoadInt"/>
    public bool LoadBool(string key, bool default_value) => LoadInt(key, default_value ? 1 : 0) != 0;

    public void SaveBool(string key, bool value) => SaveInt(key, value ? 1 : 0);

    /// <summary>Reads one of this achievement's entries, first writing the default when it is missing.</summary>
    public int LoadInt(string key, int default_value)
    {
        if (!SaveData.HasKey(StoredKey(key)))
            SaveInt(key, default_value);
        return SaveData.GetInt(StoredKey(key));
    }

    public void SaveInt(string key, int value) => SaveData.SetInt(StoredKey(key), value);

    /// <inheritdoc cref="LoadInt"/>
    public string LoadString(string key, string default_value)
    {
        if (!SaveData.HasKey(StoredKey(key)))
            SaveString(key, default_value);
        return SaveData.GetString(StoredKey(key));
    }

    public void SaveString(string key, string value) => SaveData.SetString(StoredKey(key), value);

    private string StoredKey(string key) => string.Create(CultureInfo.InvariantCulture, $"ach_{uid}_{key}");
}
