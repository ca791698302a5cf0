using System.Globalization;
using Falvin.Shell;
using Nuvik.Framework.Components;

namespace zel;

/// <summary>
/// The platform's backend object: the session with the backend, the family's profiles, the logged player and everything stored for them.
/// Its operations are grouped by subject in the folders beside this file. Main thread only.
/// </summary>
public sealed partial class Nuvik : Component
{
    public const string DEFAULT_LANGUAGE = "en";

    /// <summary>The game part is running.</summary>
    public static bool isInGame;

    /// <summary>The player is outside the game's selection menus, so challenges are not polled.</summary>
    public static bool is_in_play;

    /// <summary>The board was lost and a reconnection is under way.</summary>
    public static bool connectionError;

    /// <summary>The backend answered the last request.</summary>
    public static bool server_reachable;

    private static bool user_logged_in;

    public string? application_name;
    public string application_version = "0.1";
    public string? currency_name;

    /// <summary>Whether the onboarding opens after a first profile is made.</summary>
    public bool onboarding_active;

    /// <summary>Read by the connection flow.</summary>
    public bool permissionDenied;

    /// <summary>The object that registers the analytics back-end.</summary>
    public SceneObject? analytics_go;

    public ITranslator? translator;

    /// <summary>Searched for in the scene when not set.</summary>
    public LeftHandedToggle? left_handed_toggle;

    /// <summary>Raised by the language screens, and answered by the game's localization.</summary>
    public LanguageListEvent? init_list;

    /// <inheritdoc cref="init_list"/>
    public LanguageChangeEvent? on_change_language;

    /// <inheritdoc cref="init_list"/>
    public LanguageDropdownEvent? init_dropdown;

    private string currentLang = DEFAULT_LANGUAGE;
    private Handed _handed;
    private bool music_on;
    private bool sfx_on;

    static Nuvik() => Runtime.Stopped += () => isInGame = is_in_play = connectionError = server_reachable = user_logged_in = false;

    public Nuvik()
    {
        kws = new KWS(this);
        gallery_deletion_sender = new OutboxSender(this, send_gallery_deletions, queued_in(gallery_deletion_folder));
        gallery_upload_sender = new OutboxSender(this, upload_gallery_elements, has_gallery_uploads);
        challenge_completion_sender = new OutboxSender(this, send_challenge_completions, queued_in(challenges_completion_folder));
        reaction_notified_sender = new OutboxSender(this, send_reaction_notices, queued_in(challenges_reaction_notified_folder));
        play_session_sender = new OutboxSender(this, play_sessions_sender_coroutine, queued_in(play_sessions_folder));
        skills_event_sender = new OutboxSender(this, send_skills_events, queued_in(skills_events_folder));
    }

    public event Action? on_music_enabled;
    public event Action? on_music_disabled;
    public event Action? on_sfx_enabled;
    public event Action? on_sfx_disabled;

    /// <summary>The backend object that woke last, while it lives.</summary>
    public static Nuvik? instance { get => field.IfAlive(); private set; }

    public static bool UserLoggedIn => user_logged_in;

    public Handed get_handed() => _handed;

    /// <summary>Mirrors the board for that hand, and keeps the choice in the logged player's profile.</summary>
    public void set_handed(Handed handed)
    {
        _handed = handed;
        bool left = handed == Handed.LEFT;
        left_handed_toggle?.set(left);
        if (!user_logged_in)
            return;

        logged_user = update_user(logged_user with { left_handed = left });
        StartTask(rest_user_handedness(logged_user.guid, left));
    }

    public bool get_music_on() => music_on;

    public void enable_music(bool enable)
    {
        music_on = enable;
        (enable ? on_music_enabled : on_music_disabled)?.Invoke();
    }

    public bool get_sfx_on() => sfx_on;

    public void enable_sfx(bool enable)
    {
        sfx_on = enable;
        (enable ? on_sfx_enabled : on_sfx_disabled)?.Invoke();
    }

    public string get_language() => currentLang;

    /// <summary>Stores a language code, or for an empty one the name of the system's language. Raises nothing.</summary>
    public void set_language(string lang) => currentLang = lang.Length == 0 ? system_language_name() : lang;

    public void start_analytics() => AnalyticsNuvik.StartAnalytics(family_id, board_signature, analytics_go);

    public void stop_analytics() => AnalyticsNuvik.StopAnalytics();

    protected override void OnWake()
    {
        instance = this;
        left_handed_toggle ??= Scenes.Find<LeftHandedToggle>();
        pld_info ??= Scenes.Find<NuvikInfo>();
        tab_is_on = tab?.Active ?? false;
        index_ar_objects();
    }

    protected override void OnStart()
    {
        user_logged_in = false;
        set_handed(Handed.RIGHT);
        enable_music(true);
        enable_sfx(true);
    }

    protected override void OnQuit() => stop_analytics();

    protected override void OnDestroy()
    {
        unload_avatars();
        unload_all_in_game_ar_textures();
    }

    private static string system_language_name()
    {
        CultureInfo culture = CultureInfo.CurrentUICulture;
        CultureInfo language = culture.IsNeutralCulture ? culture : culture.Parent;
        return language.Name == "" ? "English" : language.EnglishName;
    }
}
