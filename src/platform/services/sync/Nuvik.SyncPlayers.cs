using System.Diagnostics;

namespace zel;

public sealed partial class Nuvik
{
    private const string ReplacedSavesFolder = "replaced";

    /// <summary>How many players are synchronised at once. Each spends most of its time waiting for answers.</summary>
    private const int PlayersAtOnce = 16;

    /// <summary>
    /// How long a synchronisation waits, all players together, for queued things to be sent. What is left then goes on after it,
    /// in the background, and whatever is still left at the next synchronisation.
    /// </summary>
    public TimeSpan sync_queue_budget = TimeSpan.FromSeconds(8);

    /// <summary>Players for whom the backend may hold a save game that this device has not seen. Nothing is uploaded over it.</summary>
    private readonly HashSet<string> unsettled_saves = [];

    /// <summary>Players whose folder could not be given the backend's id: this synchronisation leaves their backend id alone.</summary>
    private readonly HashSet<string> players_left_local = [];

    private readonly Stopwatch sync_clock = new();
    private readonly List<string> players_with_queues_left = [];
    private int sync_generation;

    private bool may_wait_for_queues() => sync_clock.Elapsed < sync_queue_budget;

    private IEnumerator sync_players()
    {
        sync_clock.Restart();
        players_with_queues_left.Clear();
        players_left_local.Clear();
        bool[] is_complete = [false];
        synced_users.Clear();
        yield return rest_retrieve_users_list_coroutine(is_complete);

        // An empty list shows nothing: it is also what a server that lost its data, or is not ours, would say.
        bool shows_who_is_gone = is_complete[0] && synced_users.Count > 0;
        prune_removed();

        List<Local_User_Data> local_users_data = [];
        foreach (Local_User_Data player in get_all_users_in_this_device(family_id))
        {
            unsettled_saves.Add(player.guid);
            if (user_id_is_local(player.guid))
                yield return register_local_player(player, local_users_data);
            else if (users_index_of(synced_users, player.guid) >= 0)
                local_users_data.Add(player);
            else if (shows_who_is_gone && !holds_unconfirmed_work(player.guid))
                remove_player(player.guid);
            else if (shows_who_is_gone && make_local_again(player) is { } renamed)
                yield return register_local_player(renamed, local_users_data);
        }

        List<FrameTask> running = [];
        foreach (REST_User_Data player in synced_users.Where(player => !players_left_local.Contains(player.playertoken!)).ToArray())
        {
            while (running.RemoveAll(task => task.IsDone) >= 0 && running.Count >= PlayersAtOnce)
                yield return null;
            running.Add(StartTask(sync_player(player, local_users_data)));
        }

        while (running.Exists(task => !task.IsDone))
            yield return null;

        if (players_with_queues_left.Count > 0)
            StartTask(send_queues_left([.. players_with_queues_left], sync_generation));
    }

    private IEnumerator sync_player(REST_User_Data player, List<Local_User_Data> local_users_data)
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
        yield return drain_within_budget(play_session_sender, token);

        log("sync skills of " + who);
        yield return drain_within_budget(skills_event_sender, token);
    }

    private IEnumerator drain_within_budget(OutboxSender sender, string token)
    {
        bool[] is_left = [false];
        yield return sender.Drain(token, may_wait_for_queues, is_left);
        if (is_left[0] && !players_with_queues_left.Contains(token))
            players_with_queues_left.Add(token);
    }

    /// <summary>
    /// Sends what a synchronisation had no time for, player by player. The next synchronisation takes over, also what failed.
    /// </summary>
    private IEnumerator send_queues_left(string[] players, int generation)
    {
        log($"{players_who(players.Length, "has", "have")} more to send, which goes on in the background");
        OutboxSender[] senders = [gallery_deletion_sender, gallery_upload_sender, play_session_sender, skills_event_sender];
        foreach (string player in players)
        {
            foreach (OutboxSender sender in senders)
            {
                if (generation != sync_generation)
                    yield break;
                yield return sender.Drain(player, () => generation == sync_generation);
            }
        }

        // A send that fails stops its queue, and leaves the rest of it where it was.
        int unsent = players.Count(player => Array.Exists(senders, sender => sender.HasWork(player)));
        log(unsent == 0
            ? "everything queued is sent"
            : $"{players_who(unsent, "still has", "still have")} things queued for the next synchronisation");
    }

    private static string players_who(int count, string one, string more) => count == 1 ? $"1 player {one}" : $"{count} players {more}";

    /// <summary>Gives a player that was made on the device the backend's id. On any failure it stays a local player.</summary>
    private IEnumerator register_local_player(Local_User_Data local, List<Local_User_Data> local_users_data)
    {
        REST_User_Data[] answer = [new REST_User_Data { nickname = local.name }];
        yield return rest_register_user(answer, local.guid);
        if (answer[0].playertoken is not { } token)
            yield break;

        Local_User_Data registered = to_profile(answer[0], local.avatar_guid);
        if (!store_local_user_data(registered) || !move_player_folder(local.guid, token))
        {
            // Its things are still under the local id: taken from the backend's list as well, it would be on the device twice.
            players_left_local.Add(token);
            yield break;
        }

        StoreFiles.DeleteQuietly(user_data_file_path(local.guid));

        change_store(() => StoreFiles.MoveFile(sync_state_path(local.guid), sync_state_path(token)));

        local_users_data.Add(registered);
        if (users_index_of(synced_users, token) < 0)
            synced_users.Add(answer[0]);
    }

    /// <summary>Puts a player that the backend no longer lists, with everything it holds, into the keeping of removed things.</summary>
    private void remove_player(string user_guid)
    {
        log($"the backend no longer lists player {user_guid}, and has everything this device holds of it");
        if (keep_removed(user_folder(user_guid), "player " + user_guid))
        {
            keep_removed(user_data_file_path(user_guid), "the record of player " + user_guid);
            StoreFiles.DeleteQuietly(sync_state_path(user_guid));
        }
    }

    /// <summary>
    /// Gives a player that the backend no longer lists, but that holds work the backend never confirmed, a local id again, so that
    /// it is registered anew and all its work offered again. Its creations are marked to be uploaded.
    /// </summary>
    /// <returns>The renamed player, or null when it could not be renamed and stays as it is until the next synchronisation.</returns>
    private Local_User_Data? make_local_again(Local_User_Data player)
    {
        string local = generate_new_local_user_id();
        log($"the backend no longer lists player {player.guid}, who has work here that it never confirmed: it becomes {local}");
        Local_User_Data renamed = player with { guid = local };
        if (!write_record(user_data_file_path(local), renamed) || !move_player_folder(player.guid, local))
            return null;

        StoreFiles.DeleteQuietly(user_data_file_path(player.guid));
        StoreFiles.DeleteQuietly(sync_state_path(player.guid));
        foreach (string png in get_all_ar_textures_file_paths(local))
            create_unsynced_marker_for_gallery_element(local, name_of(png));
        return renamed;
    }

    /// <summary>
    /// Moves a player's folder to the id under which its record was just written. In this order the player has a record and a
    /// folder under one id or the other at every moment. When the folder stays, the new record is taken back, since beside no
    /// folder it would be a second record of the player; one beside a folder that was moved in part is kept for the part.
    /// </summary>
    private bool move_player_folder(string from, string to)
    {
        if (change_store(() => StoreFiles.MoveFolder(user_folder(from), user_folder(to))))
            return true;

        if (!Directory.Exists(user_folder(to)))
            StoreFiles.DeleteQuietly(user_data_file_path(to));
        return false;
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

    /// <summary>
    /// The later date wins, whatever the progress, unless the device's save game was lost since: then the better progress wins.
    /// A save game that the backend already has is not sent again.
    /// </summary>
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

        Player_Sync_State state = read_sync_state(token);
        if (state.save_lost && on_backend[0].savetime != null)
        {
            yield return weigh_against_lost_save_game(token, nickname, on_backend[0]);
            yield break;
        }

        if (string.CompareOrdinal(local_date, on_backend[0].savetime) < 0)
        {
            yield return download_save_game(token, on_backend[0]);
            yield break;
        }

        unsettled_saves.Remove(token);
        read_save_game(token, out REST_Save_Game stored);
        if (local_date == on_backend[0].savetime && state.save == fingerprint(stored))
            log($"the backend has the save game {local_date} already");
        else if (local_date != null)
            yield return upload_stored_save_game(token, nickname, local_date);
        else if (state.save_lost)
            change_sync_state(token, lost => lost.save_lost = false);
    }

    /// <summary>
    /// A save game made after a damaged one was put aside may be a fresh start, however late its date: the better progress is
    /// kept on both sides, and the device's other one in the replaced folder.
    /// </summary>
    private IEnumerator weigh_against_lost_save_game(string token, string? nickname, REST_Save_Date latest)
    {
        log($"a save game of {token} was damaged here, so the backend's {latest.savetime} is weighed against it");
        string?[] date = [null];
        REST_Save_Game[] record = [default];
        yield return rest_retrieve_save_game(token, latest.savegametoken!, date, [null], record);
        if (date[0] == null)
            yield break;

        float here = get_current_completion_percentage(token);
        if (get_current_save_date(token) is { } local_date && here > record[0].completionPercentage)
        {
            unsettled_saves.Remove(token);
            yield return upload_stored_save_game(token, nickname, local_date);
        }
        else if (keep_replaced_save_game(token) && store_save_game(token, record[0], do_upload: false, null))
        {
            log("storing save game");
            confirm_save_game(token, record[0]);
            unsettled_saves.Remove(token);
        }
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
            confirm_save_game(token, record[0]);
            unsettled_saves.Remove(token);
        }
        else
        {
            log($"failed to download save game with date {latest.savetime} token {latest.savegametoken}");
        }
    }

    /// <summary>A later save with less progress wins, but may be a fresh start on another device, so the better one is kept.</summary>
    private bool replace_save_game(string token, REST_Save_Game later) =>
        (get_current_completion_percentage(token) <= later.completionPercentage || keep_replaced_save_game(token))
        && store_save_game(token, later, do_upload: false, null);

    /// <summary>Copies the device's save game into the replaced folder. True when there was none, or it is kept.</summary>
    private bool keep_replaced_save_game(string token)
    {
        if (save_game_path(token) is not { } stored)
            return true;

        string kept = Path.Combine(save_game_folder(token), ReplacedSavesFolder, Path.GetFileName(stored));
        if (!change_store(() => AtomicFile.Write(kept, read_bytes(stored, StoredFile.Record))))
            return false;
        log($"The save game that is replaced is kept as '{kept}'.");
        return true;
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
