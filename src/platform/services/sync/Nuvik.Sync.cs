using Falvin.Shell;

namespace zel;

// The synchronisation that follows a board's connection: which family this is, and whether and how far the backend takes part.
public sealed partial class Nuvik
{
    private bool is_syncing;

    private bool may_sync_with_backend => may_send_player_data && connection_success;

    public void sync(Action<bool>? on_sync_complete) => StartTask(sync_coroutine(on_sync_complete));

    public void sync_TEST() => sync(null);

    /// <summary>Settles the family, synchronises it if the backend can be used, and reloads the profiles and avatars.</summary>
    /// <param name="on_sync_complete">Called at the end whatever failed, with whether the backend took part.</param>
    public IEnumerator sync_coroutine(Action<bool>? on_sync_complete)
    {
        do
            yield return null;
        while (is_syncing);

        bool sync_success;
        is_syncing = true;
        sync_generation++;
        try
        {
            yield return on_its_own(reach_backend());
            sync_success = may_sync_with_backend;
            if (sync_success)
            {
                yield return on_its_own(sync_avatars());
                yield return on_its_own(sync_players());
            }
            else
            {
                server_reachable = false;
                on_its_own(settle_offline_family);
            }

            on_its_own(follow_analytics_choice);
            on_its_own(load_users_data);
            on_its_own(load_avatars);
        }
        finally
        {
            is_syncing = false;
        }

        on_sync_complete?.Invoke(sync_success);
    }

    /// <summary>Runs a step as a task of its own, so that an error in it ends that step alone.</summary>
    private FrameTask on_its_own(IEnumerator step) => StartTask(step);

    private void on_its_own(Action step)
    {
        StartTask(steps());

        IEnumerator steps()
        {
            step();
            yield break;
        }
    }

    private IEnumerator reach_backend()
    {
        // The family, and the logged player's id and save game, may all be about to change.
        if (user_logged_in)
            log_out_user();
        kws.forget_family();
        server_reachable = connection_success = false;

        yield return assign_board_signature_coroutine();
        board_id = board_mac_address;
        log("board signature = " + Redacted);
        log("board id = " + board_id);

        if (!force_offline)
            yield return probe_backend();
        initialize_default_avatars_list_if_needed();
        if (!server_reachable)
            yield break;

        yield return log_in(is_renewal: false);
        server_reachable = connection_success;
        if (!server_reachable)
            yield break;

        yield return confirm_board_if_needed();
        family_id = session_family_id;
        check_family();
        if (family_id != session_family_id)
        {
            // This family's permission does not hold for that one, and a player registered there would later be deleted here.
            log_error($"Playing offline: this board's players are in family {family_id}, but it logged in to {session_family_id}.");
            yield break;
        }

        bool[] success = [false];
        bool[] permission = [false];
        yield return kws.init();
        yield return kws.query_permissions(success, permission);
        server_reachable = success[0] && permission[0];
        if (server_reachable)
            log("we have KWS permission to sync");
    }

    private IEnumerator confirm_board_if_needed()
    {
        bool[] success = [false];
        Server_Board_Status[] status = [default];
        yield return rest_get_board_status(board_signature, success, status);
        if (!success[0])
            yield break;

        if (!status[0].known)
            board_signature = CLEAN_SIGNATURE;
        else if (!status[0].confirmed)
            yield return rest_confirm_board(board_signature, success);
    }

    private void follow_analytics_choice()
    {
        if (AnalyticsNuvik.has_permission_to_analytics())
            start_analytics();
        else
            stop_analytics();
    }
}
