using zel;

namespace Falvin.Game;

public sealed partial class PersistentData
{
    private static zel.Nuvik Backend => zel.Nuvik.instance!;

    /// <summary>Loads the progress of the player who has just logged in.</summary>
    public void OnUserSelected()
    {
        Prefs.InitializeSession(Backend.logged_user_guid ?? "");
        IsNew = !HasKey(ProgressKeys.FirstTime);
        if (IsNew)
            StartAfresh();
        LoadAllData();
        LanguageLoaded?.Invoke(Backend.get_language());
        SaveAllData();
        Prefs.HasChanged = false;
    }

    /// <summary>Saves the progress of the player who is about to be logged out.</summary>
    public void OnUserLogout() => SaveLogout();

    public void SaveLogout()
    {
        SaveAllData();
        Prefs.ReleaseSession();
    }

    /// <summary>Reads the tables, where a missing key has a new player's value, and applies the player's settings.</summary>
    public void LoadAllData()
    {
        p_magic_powder = Stored(ProgressKeys.MagicPowder, StartingPowder);
        p_unlocked_sp_levels = Stored(ProgressKeys.SinglePlayerLevels);
        p_unlocked_mp_levels = Stored(ProgressKeys.MultiplayerLevels);
        p_first_time = Stored(ProgressKeys.FirstTime);
        p_left_hand = Stored(ProgressKeys.LeftHand, Flag(Backend.get_handed() == Handed.LEFT));
        p_mute_sfx = Stored(ProgressKeys.MuteSfx, Flag(!Backend.get_sfx_on()));
        p_mute_music = Stored(ProgressKeys.MuteMusic, Flag(!Backend.get_music_on()));
        tutorialPhase = Stored(ProgressKeys.TutorialPhase);
        for (int n = 0; n < HintSlots; n++)
            p_hints[n] = Stored(ProgressKeys.Hints(n));
        for (int n = 0; n < MultiplayerHintSlots; n++)
            p_multiplayer_hints[n] = Stored(ProgressKeys.MultiplayerHints(n));

        Backend.set_handed(p_left_hand == 0 ? Handed.RIGHT : Handed.LEFT);
        Backend.enable_music(p_mute_music == 0);
        Backend.enable_sfx(p_mute_sfx == 0);
        Backend.set_language(Prefs.string_data.GetValueOrDefault(ProgressKeys.Language) ?? Backend.get_language());
    }

    /// <summary>Writes the progress and the player's current settings into the tables. Nothing reaches the disk.</summary>
    public void SaveAllData()
    {
        magic_powder = p_magic_powder;
        unlocked_sp_levels = p_unlocked_sp_levels;
        unlocked_mp_levels = p_unlocked_mp_levels;
        for (int n = 0; n < HintSlots; n++)
            SetHints(n, p_hints[n]);
        for (int n = 0; n < MultiplayerHintSlots; n++)
            SetMultiplayerHints(n, p_multiplayer_hints[n]);
        first_time = p_first_time;
        left_hand = Flag(Backend.get_handed() == Handed.LEFT);
        mute_sfx = Flag(!Backend.get_sfx_on());
        mute_music = Flag(!Backend.get_music_on());
        tutorialPhase = p_tutorial_phase;
        SetString(ProgressKeys.Language, Backend.get_language());
    }

    // Only if something changed: between devices the newer save wins, so an idle visit must not make one.
    protected override void OnQuit()
    {
        if (!zel.Nuvik.UserLoggedIn)
            return;
        SaveAllData();
        if (Prefs.HasChanged)
            Prefs.SaveData();
    }

    private static int Flag(bool isSet) => isSet ? 1 : 0;

    private static int Stored(string key, int fallback = 0) => Prefs.int_data.GetValueOrDefault(key, fallback);

    private void StartAfresh()
    {
        EngineLog.Info("PRIMO UTILIZZO, SAVE ALL DATA");
        p_magic_powder = StartingPowder;
        p_unlocked_sp_levels = p_unlocked_mp_levels = 0;
        Array.Clear(p_hints);
        Array.Clear(p_multiplayer_hints);
        tutorialPhase = (int)TutorialPhase.FirstGameplay;
        SaveAllData();
        first_time = 0;
    }
}
