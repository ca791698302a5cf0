using Falvin.Shell;

namespace zel;

// The family's profiles, and who is logged in.
public sealed partial class Nuvik
{
    private readonly List<Local_User_Data> _users = [];
    private Local_User_Data logged_user = Local_User_Data.Empty;

    /// <summary>Raised after a player has logged in.</summary>
    public event Action? on_user_changed;

    /// <summary>Raised while a player is still logged in, before the log-out.</summary>
    public event Action? on_user_pre_log_out;

    /// <summary>The profiles of the current family.</summary>
    public IReadOnlyList<Local_User_Data> users => _users;

    /// <summary>The logged player. Its texts are empty when there is none.</summary>
    public Local_User_Data LoggedUserData => logged_user;

    public string logged_user_name => logged_user.name;

    public string logged_user_guid => logged_user.guid;

    public string logged_user_pin => logged_user.pin;

    public string logged_user_avatar_guid => logged_user.avatar_guid;

    private bool has_player => logged_user.guid != "";

    public static int local_users_data_index_of(List<Local_User_Data> list, string? user_guid) =>
        list.FindIndex(user => user.guid == user_guid);

    public static int users_index_of(List<REST_User_Data> list, string? user_guid) => list.FindIndex(user => user.playertoken == user_guid);

    /// <summary>Makes a new player: on the backend when that can be reached, otherwise on this device alone.</summary>
    public IEnumerator create_user(string name, string avatartoken, Action<Local_User_Data>? on_registration_completed)
    {
        string local_id = generate_new_local_user_id();
        REST_User_Data[] holder = [new REST_User_Data { nickname = name, avatartoken = avatartoken }];
        yield return rest_register_user(holder, local_id);

        bool is_registered = holder[0].playertoken != null;
        Local_User_Data player = to_profile(holder[0] with { playertoken = holder[0].playertoken ?? local_id }, avatartoken);
        create_user(player.guid, player.avatar_guid, player.name, player.pin, player.left_handed);
        if (is_registered)
            StartTask(share_missing_avatar(holder[0], player));

        sfx_on = music_on = true;
        on_registration_completed?.Invoke(player with { pin = "" });
    }

    /// <summary>Adds a player to the device and to <see cref="users"/>.</summary>
    public void create_user(string user_guid, string avatar_guid, string name, string pin, bool left_handed)
    {
        // The folder is what makes the player exist, so the record is there first.
        _users.Add(update_user(user_guid, avatar_guid, name, pin, left_handed, is_new: true));
        create_folder(user_folder(user_guid));
    }

    /// <summary>Writes a player's record and, unless it is new, replaces it in <see cref="users"/>.</summary>
    public Local_User_Data update_user(string user_guid, string avatar_guid, string name, string pin, bool left_handed, bool is_new)
    {
        var record = new Local_User_Data
        {
            guid = user_guid,
            name = name,
            pin = PinHash.Protect(pin),
            avatar_guid = avatar_guid,
            left_handed = left_handed,
        };
        store_local_user_data(record);
        if (!is_new && local_users_data_index_of(_users, user_guid) is >= 0 and int position)
            _users[position] = record;
        return record;
    }

    /// <summary>
    /// Whether that is the player's PIN. After some wrong ones in a row, every try is refused until the wait they caused is over. A
    /// record that still holds the PIN in the clear is rewritten with its hash.
    /// </summary>
    public bool check_pin(string user_guid, string typed)
    {
        if (pin_wait_seconds(user_guid) > 0)
            return false;

        Local_User_Data player = profile_of(user_guid);
        bool is_right = PinHash.Matches(player.pin, typed);
        note_pin_try(user_guid, is_right);
        if (!is_right)
            return false;

        if (player.pin == typed)
            update_user(player);
        return true;
    }

    /// <summary>Logs one of <see cref="users"/> in, after logging out whoever was.</summary>
    public void load_user(string user_guid)
    {
        log_out_user();
        logged_user = profile_of(user_guid);
        user_logged_in = true;
        create_folder(user_folder());
        challenge_poller = StartTask(sync_challenges_and_reactions_periodically(user_guid));
        on_user_changed?.Invoke();
        AnalyticsNuvik.onLogin(user_guid, board_signature);
    }

    /// <returns>Whether anybody was logged in.</returns>
    public bool log_out_user()
    {
        bool was_logged_in = user_logged_in && logged_user != Local_User_Data.Empty;
        if (was_logged_in)
            on_user_pre_log_out?.Invoke();

        challenge_poller?.Stop();
        logged_user = Local_User_Data.Empty;
        user_logged_in = false;
        AnalyticsNuvik.onLogout();
        return was_logged_in;
    }

    /// <summary>Profiles are deleted here only in a family that the backend does not know.</summary>
    public bool can_delete_user() => family_id_is_local(family_id);

    public bool locally_delete_user() => has_player && locally_delete_user(logged_user.guid);

    /// <summary>Deletes a player with all its files. Whoever is logged in is logged out, without saving.</summary>
    public bool locally_delete_user(string user_guid)
    {
        if (!can_delete_user())
            return false;

        _users.RemoveAll(user => user.guid == user_guid);
        delete_user_files(user_guid);
        user_logged_in = false;
        log_out_user();
        return true;
    }

    public void change_avatar(string avatar_guid)
    {
        if (!user_logged_in)
            return;

        logged_user = update_user(logged_user with { avatar_guid = avatar_guid });
        StartTask(rest_user_change_avatar(logged_user.guid, avatar_guid));
    }

    private Local_User_Data update_user(Local_User_Data record) =>
        update_user(record.guid, record.avatar_guid, record.name, record.pin, record.left_handed, is_new: false);

    private Local_User_Data profile_of(string user_guid) =>
        local_users_data_index_of(_users, user_guid) is >= 0 and int position
            ? _users[position]
            : throw new ArgumentException($"The family has no player \"{user_guid}\".", nameof(user_guid));

    /// <summary>
    /// The backend's record as a profile. A registration carries no avatar, so where the backend has none the child's choice stays.
    /// </summary>
    private static Local_User_Data to_profile(REST_User_Data player, string chosen_avatar) => new()
    {
        guid = player.playertoken!,
        name = player.nickname ?? "",
        pin = player.password ?? "",
        avatar_guid = string.IsNullOrEmpty(player.avatartoken) ? chosen_avatar : player.avatartoken,
        left_handed = player.isLeftHanded,
    };

    private IEnumerator share_missing_avatar(REST_User_Data on_backend, Local_User_Data on_device)
    {
        if (string.IsNullOrEmpty(on_backend.avatartoken) && on_device.avatar_guid != "")
            yield return rest_user_change_avatar(on_device.guid, on_device.avatar_guid);
    }
}
