using zel;

namespace Falvin.Game;

/// <summary>The logged-in player's progress. Changes stay in memory until <see cref="Save"/>.</summary>
public sealed partial class PersistentData : Component, ISaveData
{
    /// <summary>The powder that a new player starts with.</summary>
    public const int StartingPowder = 25;

    private const int HintSlots = 30;
    private const int MultiplayerHintSlots = 10;

    private readonly int[] p_hints = new int[HintSlots];
    private readonly int[] p_multiplayer_hints = new int[MultiplayerHintSlots];
    private int p_magic_powder;
    private int p_unlocked_sp_levels;
    private int p_unlocked_mp_levels;
    private int p_first_time = 1;
    private int p_left_hand;
    private int p_mute_sfx;
    private int p_mute_music;
    private int p_tutorial_phase;

    /// <summary>Whether the player's progress was begun in this run, so that it holds nothing that they did.</summary>
    public bool IsNew { get; private set; }

    /// <summary>Raised with the player's language once their progress is loaded, for the texts to follow.</summary>
    public event Action<string>? LanguageLoaded;

    public static PersistentData? instance { get => field.IfAlive(); private set; }

    public int magic_powder { get => p_magic_powder; set => SetInt(ProgressKeys.MagicPowder, p_magic_powder = value); }

    /// <summary>How many single-player levels are won, which is also the number of the next.</summary>
    public int unlocked_sp_levels
    {
        get => p_unlocked_sp_levels;
        set => SetInt(ProgressKeys.SinglePlayerLevels, p_unlocked_sp_levels = value);
    }

    public int unlocked_mp_levels
    {
        get => p_unlocked_mp_levels;
        set => SetInt(ProgressKeys.MultiplayerLevels, p_unlocked_mp_levels = value);
    }

    public int first_time { get => p_first_time; set => SetInt(ProgressKeys.FirstTime, p_first_time = value); }

    public int left_hand { get => p_left_hand; set => SetInt(ProgressKeys.LeftHand, p_left_hand = value); }

    public int mute_sfx { get => p_mute_sfx; set => SetInt(ProgressKeys.MuteSfx, p_mute_sfx = value); }

    public int mute_music { get => p_mute_music; set => SetInt(ProgressKeys.MuteMusic, p_mute_music = value); }

    public int tutorialPhase { get => p_tutorial_phase; set => SetInt(ProgressKeys.TutorialPhase, p_tutorial_phase = value); }

    /// <summary><see cref="tutorialPhase"/> by name.</summary>
    public TutorialPhase Phase => (TutorialPhase)p_tutorial_phase;

    private static SerializablePrefs Prefs => SerializablePrefs.Instance;

    public void SetTutorialPhase(int phase) => tutorialPhase = phase;

    public int GetCurrentTutorialPhase() => tutorialPhase;

    /// <summary>The hints bought in a single-player level, by its number across all rooms.</summary>
    public int GetHints(int n) => p_hints[n];

    public void SetHints(int n, int value) => SetInt(ProgressKeys.Hints(n), p_hints[n] = value);

    public int GetMultiplayerHints(int n) => p_multiplayer_hints[n];

    public void SetMultiplayerHints(int n, int value) => SetInt(ProgressKeys.MultiplayerHints(n), p_multiplayer_hints[n] = value);

    public bool HasKey(string key) => Prefs.HasKey(key);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public int GetInt(string key) => Prefs.GetInt(key);

    public void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public float GetFloat(string key) => Prefs.GetFloat(key);

    public void SetString(string key, string value) => Prefs.SetString(key, value);

    public string GetString(string key) => Prefs.GetString(key);

    /// <summary>Writes the save game and starts its upload.</summary>
    public void Save()
    {
        SaveAllData();
        Prefs.SaveData();
    }

    /// <summary>For maintenance: deletes the stored settings and forgets the progress in memory.</summary>
    public void ClearAllData()
    {
        StoredSettings.DeleteAll();
        p_magic_powder = p_unlocked_sp_levels = p_unlocked_mp_levels = p_tutorial_phase = 0;
        p_first_time = 1;
    }

    /// <summary>For maintenance: opens every single-player level, in memory, and puts the tutorials behind.</summary>
    public void UnlockAll()
    {
        p_magic_powder = 999;
        p_unlocked_sp_levels = Campaign.Levels;
        p_unlocked_mp_levels = p_first_time = 0;
        p_tutorial_phase = (int)TutorialPhase.Complete + 1;
    }

    /// <summary>
    /// For a level opened on its own: makes a new player one who has come that far by playing, with every level before it won and
    /// the powder that those wins earned, so that its hints cost and its win pays as in the game. Other players keep their own.
    /// </summary>
    public void ComeAsFarAs(int singlePlayerLevel, int twoPlayerLevel = 0)
    {
        if (!IsNew)
            return;
        unlocked_sp_levels = singlePlayerLevel;
        unlocked_mp_levels = twoPlayerLevel;
        magic_powder = StartingPowder + Enumerable.Range(0, singlePlayerLevel).Sum(LevelCatalog.RewardOf);
    }

    protected override void OnWake() => instance ??= this;
}
