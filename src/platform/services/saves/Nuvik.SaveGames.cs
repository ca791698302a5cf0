using System.Buffers.Text;

namespace zel;

// A player's one save game: a file named after its date.
public sealed partial class Nuvik
{
    private static readonly REST_Save_Game NoSaveGame = new() { sfxOn = true, musicOn = true };

    public string save_game_folder(string user_guid) => Path.Combine(user_folder(user_guid), "savegame");

    public string save_game_folder() => save_game_folder(logged_user.guid);

    /// <summary>The file of the newest valid save game, if there is one.</summary>
    public string? save_game_path(string user_guid) => valid_save_games(user_guid).FirstOrDefault().path;

    public string? save_game_path() => save_game_path(logged_user.guid);

    public string compute_save_game_path(string user_guid, string? save_date) =>
        PathSegment.Join(save_game_folder(user_guid), save_date, JsonExtension);

    public string compute_save_game_path(string save_date) => compute_save_game_path(logged_user.guid, save_date);

    public string? get_current_save_date(string user_guid) => Path.GetFileNameWithoutExtension(save_game_path(user_guid));

    public string? get_current_save_date() => get_current_save_date(logged_user.guid);

    public float get_current_completion_percentage(string user_guid) =>
        valid_save_games(user_guid).FirstOrDefault().record.completionPercentage;

    public float get_current_completion_percentage() => get_current_completion_percentage(logged_user.guid);

    /// <summary>A player's progress text, or null when there is no save game.</summary>
    public string? read_save_game(string user_guid, out REST_Save_Game record)
    {
        record = valid_save_games(user_guid).Select(save => save.record).FirstOrDefault(NoSaveGame);
        return record.payload == null ? null : base64_decode(record.payload);
    }

    /// <summary>
    /// The logged player's progress text, or null. Takes the music and effects switches from the save game, raising nothing.
    /// </summary>
    public string? read_save_game()
    {
        REST_Save_Game record = NoSaveGame;
        string? progress = has_player ? read_save_game(logged_user.guid, out record) : null;
        sfx_on = record.sfxOn;
        music_on = record.musicOn;
        return progress;
    }

    /// <summary>Moves the logged player's save game out of harm's way, for a caller that cannot make sense of its progress text.</summary>
    public void set_aside_save_game(string why)
    {
        if (has_player && save_game_path() is { } path)
        {
            StoreFiles.SetAside(path, why);
            note_lost_save_game(logged_user.guid);
        }
    }

    /// <summary>Stores the logged player's progress, dated now.</summary>
    /// <returns>False when it could not be written. That is reported, and the earlier save game stays.</returns>
    public bool store_save_game(string save_game, float completion_percentage, bool do_upload, Action<bool>? on_upload_completion)
    {
        if (has_player)
            return store_save_game(logged_user.guid, next_save_date(), completion_percentage, save_game, do_upload, on_upload_completion);

        log_error("Nobody is logged in, so the progress is not stored.");
        on_upload_completion?.Invoke(false);
        return false;
    }

    public bool store_save_game(
        string user_guid,
        string save_date,
        float completion_percentage,
        string save_game,
        bool do_upload,
        Action<bool>? on_upload_completion) =>
        store_save_game(user_guid, make_save_game(save_date, completion_percentage, save_game), do_upload, on_upload_completion);

    /// <summary>Writes the new file, then removes the older ones. The upload goes on after this returns.</summary>
    public bool store_save_game(string user_guid, REST_Save_Game record, bool do_upload, Action<bool>? on_upload_completion)
    {
        string path = compute_save_game_path(user_guid, record.savetime);
        string[] replaced = [.. valid_save_games(user_guid).Select(save => save.path).Where(older => older != path)];
        bool is_stored = write_record(path, record);
        if (is_stored)
        {
            Array.ForEach(replaced, StoreFiles.DeleteQuietly);
            Array.ForEach(Directory.GetFiles(save_game_folder(user_guid), "*" + AtomicFile.TemporarySuffix), StoreFiles.DeleteQuietly);
        }

        if (do_upload)
            StartTask(upload_save_game(user_guid, record, on_upload_completion));
        return is_stored;
    }

    public void test_store_save_game() =>
        store_save_game("test save game", 0, do_upload: true, success => log($"save game completion success: {success}"));

    public void test_read_save() => log("read save game:\n" + read_save_game());

    private static bool is_sound(REST_Save_Game save) =>
        Timestamp.IsValid(save.savetime) && save.payload != null && Base64.IsValid(save.payload);

    /// <summary>Now, unless a wrong clock has dated the stored save later: the backend's copy of that would undo all play since.</summary>
    private string next_save_date() =>
        get_current_save_date() is var stored && Timestamp.IsValid(stored) && string.CompareOrdinal(stored, get_now_date()) > 0
            ? Timestamp.After(stored)
            : get_now_date();

    private REST_Save_Game make_save_game(string save_date, float completion_percentage, string progress) => new()
    {
        savetime = save_date,
        payload = base64_encode(progress),
        completionPercentage = completion_percentage,
        sfxOn = sfx_on,
        musicOn = music_on,
    };

    /// <summary>
    /// Newest first. There is more than one only when the game died in the middle of saving. Damaged files are set aside.
    /// </summary>
    private IEnumerable<(string path, REST_Save_Game record)> valid_save_games(string user_guid)
    {
        foreach (string path in files_of(save_game_folder(user_guid)).Where(file => Path.GetExtension(file) == JsonExtension).Reverse())
        {
            if (StoreFiles.TryRead(path, is_sound, out REST_Save_Game record))
                yield return (path, record);
            else if (!File.Exists(path))
                note_lost_save_game(user_guid);
        }
    }
}
