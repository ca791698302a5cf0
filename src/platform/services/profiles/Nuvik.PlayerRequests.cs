namespace zel;

public sealed partial class Nuvik
{
    /// <summary>
    /// Carries a player's local id with its registration, so that a server can tell a repeat after a lost answer from a new player.
    /// </summary>
    public const string RegistrationKeyHeader = "Idempotency-Key";

    private readonly List<REST_User_Data> synced_users = [];

    /// <summary>Registers the holder's nickname. On success the holder takes the backend's record; otherwise it is left as it is.</summary>
    public IEnumerator rest_register_user(REST_User_Data[] user_data, string? local_id = null)
    {
        WebRequest request =
            backend_request("POST", "/players", Json.Write(new REST_User_Registration { nickname = user_data[0].nickname }));
        if (local_id != null)
            request.Headers[RegistrationKeyHeader] = local_id;

        yield return send(request, "rest_register_user");
        if (read_answer(request, out REST_User_Data player, answer => is_backend_id(answer.playertoken)))
            user_data[0] = player;
        else if (request.Status != 0)
            log("response:\n" + request.Text);
    }

    /// <summary>Fetches the backend's players of this board.</summary>
    /// <param name="is_complete">Set only when the list arrived whole: nothing else shows that a player is gone.</param>
    public IEnumerator rest_retrieve_users_list_coroutine(bool[]? is_complete = null)
    {
        WebRequest request = backend_request("GET", "/players/board");
        yield return send(request, "rest_retrieve_users_list_coroutine");
        if (was_sent(request))
            synced_users.Clear();
        if (!read_answer(request, out REST_Users_List? list, answer => answer.users != null))
            yield break;

        log($"found {list.users!.Length} users");
        foreach (REST_User_Data player in list.users)
        {
            bool is_usable = is_backend_id(player.playertoken) && users_index_of(synced_users, player.playertoken) < 0;
            log((is_usable ? "user: " : "skipping user: ") + player);
            if (is_usable)
                synced_users.Add(player);
        }

        is_complete?[0] = synced_users.Count == list.users.Length;
    }

    public IEnumerator rest_user_change_avatar(string user_guid, string avatar_guid)
    {
        string json = Json.Write(new REST_User_Avatar { playertoken = user_guid, avatartoken = avatar_guid });
        WebRequest request = backend_request("PUT", "/players/avatar", json);
        yield return send(request, "rest_user_change_avatar", "json:\n" + json);
        if (was_sent(request))
            log(request.Succeeded ? request.Text : error_text(request));
    }

    public IEnumerator rest_user_handedness(string user_guid, bool left_handed)
    {
        if (!may_send_player_data)
            yield break;

        string json = Json.Write(new REST_User_Handedness { playertoken = user_guid, isLeftHanded = left_handed });
        yield return send(backend_request("PUT", "/players/handedness", json), "rest_user_handedness", "json:\n" + json);
    }
}
