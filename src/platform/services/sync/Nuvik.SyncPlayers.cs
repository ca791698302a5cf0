namespace zel;

public sealed partial class Nuvik
{
    private const string ReplacedSavesFolder = "replaced";

    /// <summary>Players for whom the backend may hold a save game that this device has not seen. Nothing is uploaded over it.</summary>
    private readonly HashSet<string> unsettled_saves = [];

    private IEnumerator sync_players()
    {
        bool[] is_complete = [false];
        synced_users.Clear();
        yield return rest_retrieve_users_list_coroutine(is_complete);

        List<Local_User_Data> local_users_data = [];
        foreach (Local_User_Data player in get_all_users_in_this_device(family_id))
        {
            unsettled_saves.Add(player.guid);
            if (user_id_is_local(player.guid))
                yield return register_local_player(player, local_users_data);
            else if (users_index_of(synced_users, player.guid) >= 0)
                local_users_data.Add(player);
            else if (is_complete[0])
                delete_user_files(player.guid);
        }

        foreach (REST_User_Data player in synced_users.ToArray())
        {
            string token = player.playertoken!;
            string who = $"{player.nickname} {token}";
            yield return on_its_own(take_profile(player, local_users_data));

            log("sync save-game of " + who);
            yield return on_its_own(sync_save_game(token, player.nickname));

            log("sync gallery of " + who);
            if (sync_gallery_elements_enabled)
                yield return on_its_own(sync_gallery(token));

            yield return on_its_own(sync_challenges(token));
            yield return on_its_own(sync_challenges_reactions(token));

            log("sync play sessions of " + who);
            yield return play_session_sender.Drain(token);

            log("sync skills of " + who);
            yield return skills_event_sender.Drain(token);
        }
    }

    /// <summary>Gives a player that was made on the device the backend's id. On any failure it stays a local player.</summary>
    private IEnumerator register_local_player(Local_User_Data local, List<Local_User_Data> local_users_data)
    {
        REST_User_Data[] answer = [new REST_User_Data { nickname = local.name }];
        yield return rest_register_user(answer, local.guid);
        if (answer[0].playertoken is not { } token)
            yield break;

        // In this order the player has a record and a folder under one id or the other at every moment.
        Local_User_Data registered = to_profile(answer[0], local.avatar_guid);
        if (!store_local_user_data(registered) || !change_store(() => StoreFiles.MoveFolder(user_folder(local.guid), user_folder(token))))
            yield break;
        StoreFiles.DeleteQuietly(user_data_file_path(local.guid));

        local_users_data.Add(registered);
        if (users_index_of(synced_users, token) < 0)
            synced_users.Add(answer[0]);
    }

    private IEnumerator take_profile(REST_User_Data on_backend, List<Local_User_Data> local_users_data)
    {
        int position = local_users_data_index_of(local_users_data, on_backend.playertoken);
        Local_User_Data player = to_profile(on_backend, position < 0 ? "" : local_users_data[position].avatar_guid);
        if (position < 0)
            create_user(player.guid, player.avatar_guid, player.name, player.pin, player.left_handed);
        else
            update_user(player);
        yield return share_missing_avatar(on_backend, player);
    }

    /// <summary>The later date wins, whatever the progress. Equal dates upload.</summary>
    private IEnumerator sync_save_game(string token, string? nickname)
    {
        unsettled_saves.Add(token);
        log("rest_retrieve_save_game_date " + token);
        REST_Save_Date[] on_backend = [default];
        bool[] is_known = [false];
        yield return rest_retrieve_save_game_date(token, on_backend, is_known);

        string? local_date = get_current_save_date(token);
        log("current_save_date = " + local_date);
        log("save_date[0].savetime = " + on_backend[0].savetime);
        if (!is_known[0])
            yield break;

        if (string.CompareOrdinal(local_date, on_backend[0].savetime) < 0)
        {
            yield return download_save_game(token, on_backend[0]);
            yield break;
        }

        unsettled_saves.Remove(token);
        if (local_date != null)
            yield return upload_stored_save_game(token, nickname, local_date);
    }

    private IEnumerator download_save_game(string token, REST_Save_Date latest)
    {
        log($"rest_retrieve_save_game {token} {latest.savegametoken}");
        string?[] date = [null];
        REST_Save_Game[] record = [default];
        yield return rest_retrieve_save_game(token, latest.savegametoken!, date, [null], record);

        // Compared again, since what arrived need not be what was announced.
        if (string.CompareOrdinal(get_current_save_date(token), date[0]) < 0 && replace_save_game(token, record[0]))
        {
            log("storing save game");
            unsettled_saves.Remove(token);
        }
        else
        {
            log($"failed to download save game with date {latest.savetime} token {latest.savegametoken}");
        }
    }

    /// <summary>A later save with less progress wins, but may be a fresh start on another device, so the better one is kept.</summary>
    private bool replace_save_game(string token, REST_Save_Game later)
    {
        if (get_current_completion_percentage(token) > later.completionPercentage && save_game_path(token) is { } better)
        {
            string kept = Path.Combine(save_game_folder(token), ReplacedSavesFolder, Path.GetFileName(better));
            if (!change_store(() => AtomicFile.Write(kept, read_bytes(better, StoredFile.Record))))
                return false;
            log($"A later save game has less progress. The earlier one is kept as '{kept}'.");
        }

        return store_save_game(token, later, do_upload: false, null);
    }

    private IEnumerator upload_stored_save_game(string token, string? nickname, string date)
    {
        if (read_save_game(token, out REST_Save_Game record) == null)
        {
            log_error($"failed to read save game of player {token} {nickname}");
            yield break;
        }

        log($"rest_upload_save_game {token} {date}");
        bool[] success = [false];
        yield return rest_upload_save_game(token, record, success);
        log(success[0] ? "uploaded save game" : "save game upload failed");
    }
}
