/*
 * Keeps parents' reactions on the device as one JSON file per challenge token, with a second
 * folder per player as the queue of notices still to be sent. The periodic poll of the challenges
 * runs sync_challenges_reactions, which sends the queue, fetches the backend's list and mirrors it
 * into the reactions folder. Showing a reaction goes the other way: get_all_challenges_reactions
 * reads the files, and mark_challenge_reaction_notified swaps a reaction file for a notice and
 * wakes the sender. Both folders name a file by its token, which is how a fetched reaction is
 * matched with its queued notice.
 */
namespace zel;

// Parents' reactions to completed challenges, one file each, and the notices that they were shown.
public sealed partial class Nuvik
{
    private readonly OutboxSender reaction_notified_sender;

    /// <summary>The last fetch of reactions failed, or left notices unsent.</summary>
    private bool reaction_poll_failed;

    public string challenges_reaction_folder(string user_guid) => Path.Combine(user_folder(user_guid), "challenges_reaction");

    public string challenges_reaction_notified_folder(string user_guid) =>
        Path.Combine(user_folder(user_guid), "challenges_reaction_notified");

    public string get_challenge_reaction_path(string user_guid, string? challenge_guid) =>
        PathSegment.Join(challenges_reaction_folder(user_guid), challenge_guid, JsonExtension);

    public string challenge_reaction_notified_file_path(string user_guid, string? token) =>
        PathSegment.Join(challenges_reaction_notified_folder(user_guid), token, JsonExtension);

    /// <summary>The reactions that a player has yet to see.</summary>
    public Challenges_Reactions get_all_challenges_reactions(string user_guid)
    {
        List<REST_Challenge_Reaction> found = [];
        foreach (string file in files_of(challenges_reaction_folder(user_guid)))
        {
            // An unreadable file, or one without a message, is passed over. The token is taken
            // from the file name, not from the JSON, so it leads back to this same file when the
            // reaction is marked or deleted.
            if (StoreFiles.TryRead(file, stored => stored.message != null, out REST_Challenge_Reaction reaction))
                found.Add(reaction with { challengetoken = name_of(file) });
        }

        // All three arrays come from the same list in the same order, so index 1 in each belongs
        // to the second reaction found.
        return new Challenges_Reactions(
            [.. found.Select(reaction => reaction.challengetoken!)],
            [.. found.Select(reaction => reaction.message!)],
            [.. found.Select(reaction => reaction.emojiReaction)]);
    }

    /// <inheritdoc cref="get_all_challenges_reactions(string)"/>
    public Challenges_Reactions get_all_challenges_reactions() =>
        has_player ? get_all_challenges_reactions(logged_user.guid) : new([], [], []);

    /// <summary>Notes that a reaction was shown: its file goes, and a notice is queued for the backend.</summary>
    public bool mark_challenge_reaction_notified(string user_guid, string challenge_guid)
    {
        // The notice must be on disk before the reaction goes. If writing it fails, the reaction
        // stays and can be shown again; deleted first, it would be gone with nothing queued to
        // tell the backend.
        if (!create_create_challenge_reaction_notified_json(user_guid, challenge_guid))
        {
            log_error("create_create_challenge_reaction_notified_json ret = False");
            return false;
        }

        delete_challenge_reaction(user_guid, challenge_guid);
        awake_challenge_reaction_notified_syncer();
        return true;
    }

    public bool create_create_challenge_reaction_notified_json(string user_guid, string challenge_guid) =>
        write_record(
            challenge_reaction_notified_file_path(user_guid, challenge_guid),
            new REST_Challenge_Reaction_Notified { challengetoken = challenge_guid });

    public void delete_challenge_reaction(string user_guid, string challenge_guid) =>
        StoreFiles.DeleteQuietly(get_challenge_reaction_path(user_guid, challenge_guid));

    /// <summary>
    /// Queued notices are in the other folder, so they stay and can still be sent.
    /// </summary>
    public void delete_challenges_reactions(string user_guid) =>
        Array.ForEach(files_of(challenges_reaction_folder(user_guid)), StoreFiles.DeleteQuietly);

    public void awake_challenge_reaction_notified_syncer(string user_guid) => reaction_notified_sender.Wake(user_guid);

    public void awake_challenge_reaction_notified_syncer() => awake_challenge_reaction_notified_syncer(logged_user.guid);

    /// <summary>
    /// A "not found" answer counts as success with an empty list, so a sync then clears the
    /// player's reactions folder.
    /// </summary>
    public IEnumerator rest_get_challenges_reactions(string user_guid, REST_Challenges_Reactions?[] reactions, bool[] success) =>
        get_list("/games/gamechallenge/reaction/notnotified/" + PathSegment.ForUrl(user_guid), reactions, success);

    public IEnumerator rest_challenge_reaction_notified(string challengetoken, bool[] success)
    {
        WebRequest request = backend_request("PUT", "/games/gamechallenge/reaction/notified/" + PathSegment.ForUrl(challengetoken));
        yield return send(request, "rest_challenge_reaction_notified");
        log_challenge_answer(request);
        // The caller may read this only once the coroutine has finished. Unlike a completion, the
        // token in the answer is not compared.
        success[0] = is_accepted(request);
    }

    /// <summary>Sends a player's notices, then fetches the reactions that were not shown yet.</summary>
    public IEnumerator sync_challenges_reactions(string user_guid)
    {
        // Notices go out before the fetch, so that the list can already leave out what they
        // report.
        yield return reaction_notified_sender.Drain(user_guid);
        bool is_left = queued_in(challenges_reaction_notified_folder)(user_guid);

        REST_Challenges_Reactions?[] list = [null];
        bool[] success = [false];
        yield return rest_get_challenges_reactions(user_guid, list, success);
        // Unsent notices count as a failure even when the fetch succeeds: the mirroring below
        // still runs, but after a first such poll the wait grows from 5 to 10 seconds.
        reaction_poll_failed = is_left || !success[0];
        // After a failed fetch the stored reactions stay as they are.
        if (!success[0])
            yield break;

        // The backend goes on listing a reaction that was shown until its notice gets through.
        yield return mirror_into(
            challenges_reaction_folder(user_guid),
            from reaction in list[0]!.challenges ?? []
            where is_usable_challenge(reaction.challengetoken, reaction.message)
            where !File.Exists(challenge_reaction_notified_file_path(user_guid, reaction.challengetoken))
            select (get_challenge_reaction_path(user_guid, reaction.challengetoken), Json.Write(reaction)));
    }

    private IEnumerator send_reaction_notices(string user_guid) =>
        send_outbox<REST_Challenge_Reaction_Notified>(
            user_guid,
            challenges_reaction_notified_folder(user_guid),
            notice => PathSegment.IsSafe(notice.challengetoken),
            (notice, success) => rest_challenge_reaction_notified(notice.challengetoken!, success));
}
