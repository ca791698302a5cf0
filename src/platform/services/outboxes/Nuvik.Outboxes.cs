/*
 * Queues play sessions and skills events in a folder per player and kind, and uploads them from
 * there. register_play_session writes a session's file and wakes its sender, while
 * create_skills_event_json leaves the waking to its caller. Both kinds are sent by send_outbox,
 * which reads a record, runs the upload for that kind and looks at success[0] to choose between
 * deleting the file and stopping. Whatever is left behind waits for a later wake.
 */
namespace zel;

// What the backend must hear about a player is first written to a folder, one file each, and deleted only once the backend has it.
public sealed partial class Nuvik
{
    /// <summary>
    /// One sender per kind, so a long run of sessions does not hold up skills events. Within a
    /// kind, a wake for a second player does nothing while the first one's queue is being sent.
    /// </summary>
    private readonly OutboxSender play_session_sender;
    private readonly OutboxSender skills_event_sender;

    public string play_sessions_folder(string user_guid) => Path.Combine(user_folder(user_guid), "play_sessions");

    public string skills_events_folder(string user_guid) => Path.Combine(user_folder(user_guid), "skills_events");

    /// <summary>
    /// The name comes from the times alone, so registering the same start and end twice gives one
    /// path, not two.
    /// </summary>
    public string play_session_file_path(string user_guid, REST_Play_Session session) =>
        PathSegment.Join(play_sessions_folder(user_guid), $"{session.startTime}_-_{session.endTime}", JsonExtension);

    public string new_skills_event_file_path(string user_guid) =>
        StoreFiles.FreeTimestampPath(skills_events_folder(user_guid), JsonExtension);

    public void awake_play_sessions_syncer(string user_guid) => play_session_sender.Wake(user_guid);

    public void awake_play_sessions_syncer() => awake_play_sessions_syncer(logged_user.guid);

    public void awake_skills_events_syncer(string user_guid) => skills_event_sender.Wake(user_guid);

    public void awake_skills_events_syncer() => awake_skills_events_syncer(logged_user.guid);

    /// <summary>Queues a play session of the logged player and starts sending.</summary>
    public bool register_play_session(
        string start_utc_date, string end_utc_date, float completion_percentage, ushort achievements_completed, ushort achievements_total)
    {
        // The file comes first because the sending task ends as soon as it finds the folder empty.
        bool is_written =
            create_play_session_json(start_utc_date, end_utc_date, completion_percentage, achievements_completed, achievements_total);
        if (is_written)
            awake_play_sessions_syncer();
        else
            log_error("create_play_session_json ret = False");
        return is_written;
    }

    public bool create_play_session_json(
        string start_utc_date, string end_utc_date, float completion_percentage, ushort achievements_completed, ushort achievements_total)
    {
        REST_Play_Session session = make_play_session(
            logged_user.guid, start_utc_date, end_utc_date, completion_percentage, achievements_completed, achievements_total);
        // Without a player the write is skipped and the result is false, which
        // register_play_session logs as an error.
        return has_player && write_record(play_session_file_path(logged_user.guid, session), session);
    }

    public void create_skills_event_json() => write_record(new_skills_event_file_path(logged_user.guid), new REST_Skills_Event());

    /// <summary>
    /// An iterator cannot have out parameters, so the outcome goes into success[0], to be read
    /// after the coroutine has ended.
    /// </summary>
    public IEnumerator rest_upload_play_session(string json_string, bool[] success)
    {
        WebRequest request = backend_request("POST", "/games/playsession", json_string);
        yield return send(request, "rest_upload_play_session( string json_string, bool[] success ): " + json_string);
        log_outcome("rest_upload_play_session", request);
        success[0] = is_acknowledged(request);
    }

    public IEnumerator rest_upload_play_session(REST_Play_Session play_session, bool[] success)
    {
        log("rest_upload_play_session( REST_Play_Session play_session, bool[] success )");
        yield return rest_upload_play_session(Json.Write(play_session), success);
    }

    /// <summary>
    /// Uploads straight away without a file, so a failure leaves nothing in the queue to retry.
    /// </summary>
    public IEnumerator rest_upload_play_session(
        string user_guid, string start_utc_date, string end_utc_date, float completion, ushort completed, ushort total, bool[] success)
    {
        log("rest_upload_play_session...");
        REST_Play_Session session = make_play_session(user_guid, start_utc_date, end_utc_date, completion, completed, total);
        yield return rest_upload_play_session(Json.Write(session), success);
    }

    public IEnumerator rest_skills_event(string user_guid, string json_string, bool[] success)
    {
        WebRequest request = backend_request("POST", "/skills_event", json_string);
        yield return send(request, "rest_skills_event");
        log_refusal(request);
        success[0] = is_acknowledged(request);
    }

    /// <summary>
    /// The completion is passed on unscaled: from DataTracker, progress 30 of 120 arrives as 0.25,
    /// not 25.
    /// </summary>
    private static REST_Play_Session make_play_session(
        string player, string start, string end, float completion, ushort completed, ushort total) =>
        new()
        {
            playertoken = player,
            startTime = start,
            endTime = end,
            completionPercentage = completion,
            numOfCompletedAchievements = completed,
            numOfTotalAchievements = total,
        };

    private IEnumerator play_sessions_sender_coroutine(string user_guid)
    {
        log($"play_sessions_sender_coroutine( {user_guid} )");
        log($"server_reachable = {server_reachable}");
        string folder = play_sessions_folder(user_guid);
        // A session without an end time counts as damaged and is not uploaded.
        return send_outbox<REST_Play_Session>(user_guid, folder, session => session.endTime != null, (session, success) =>
        {
            // The session may have been queued before the player had the backend's id.
            session.playertoken = user_guid;
            // Only this copy in memory has the new token; the file keeps the one it was written
            // with.
            string json = Json.Write(session);
            log($"rest_upload_play_session( user_guid: {user_guid}, play_session: {json} )");
            return rest_upload_play_session(json, success);
        });
    }

    private IEnumerator send_skills_events(string user_guid) =>
        send_outbox<REST_Skills_Event>(
            user_guid,
            skills_events_folder(user_guid),
            _ => true,
            (skills, success) => rest_skills_event(user_guid, Json.Write(skills), success));

    /// <summary>Whether a player's folder of that kind holds any file.</summary>
    private static Func<string, bool> queued_in(Func<string, string> folder_of) => user_guid =>
    {
        string folder = folder_of(user_guid);
        // EnumerateFiles throws on a missing folder, hence the check before it.
        return Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any();
    };

    /// <summary>A player that the backend does not know yet keeps its queues until a synchronisation has registered it.</summary>
    private bool may_send_queues_of(string user_guid) => may_send_player_data && !user_id_is_local(user_guid);

    /// <summary>
    /// Sends a folder's records in order, also those written meanwhile, and stops at the first failure. Damaged ones are set aside.
    /// </summary>
    private IEnumerator send_outbox<T>(string user_guid, string folder, Func<T, bool> isSound, Func<T, bool[], IEnumerator> send_record)
    {
        yield return null;
        // Asked again after each pass, so permission lost during a pass takes effect once that
        // pass is over. With A and B listed and C written while A uploads, the first pass sends A
        // and B, the second sends C, and the third finds no files and ends.
        while (may_send_queues_of(user_guid) && files_of(folder) is [_, ..] files)
        {
            foreach (string file in files)
            {
                if (StoreFiles.TryRead(file, isSound, out T? record))
                {
                    // Starts as false for each record, so an upload that ends without setting it
                    // counts as failed.
                    bool[] success = [false];
                    yield return send_record(record, success);
                    if (!success[0])
                        yield break;
                    // Deleting after the acknowledgement means that a quit in between sends the
                    // record again rather than losing it.
                    StoreFiles.DeleteQuietly(file);
                }

                // A file that cannot be removed would be met again and again.
                if (File.Exists(file))
                    yield break;
            }
        }
    }
}
