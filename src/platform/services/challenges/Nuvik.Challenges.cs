using System.Globalization;

namespace zel;

// The challenges that parents set, one file each, and their completions.
public sealed partial class Nuvik
{
    private const int MostChallenges = 3;
    private const float ChallengePollSeconds = 5;

    /// <summary>After failures in a row the poll waits twice as long each time, up to this.</summary>
    private const float LongestChallengePollSeconds = 160;

    private readonly OutboxSender challenge_completion_sender;
    private FrameTask? challenge_poller;
    private int challenge_polls_failed;

    /// <summary>The last fetch of challenges failed, or left completions unsent.</summary>
    private bool challenge_poll_failed;

    public string challenges_folder(string user_guid) => Path.Combine(user_folder(user_guid), "challenges");

    public string challenges_completion_folder(string user_guid) => Path.Combine(user_folder(user_guid), "challenges_completion");

    public string get_challenge_path(string user_guid, string? challenge_guid) =>
        PathSegment.Join(challenges_folder(user_guid), challenge_guid, JsonExtension);

    public string challenge_completion_file_path(string user_guid, string challenge_guid) =>
        PathSegment.Join(challenges_completion_folder(user_guid), challenge_guid, JsonExtension);

    /// <summary>A player's three oldest challenges: their tokens in [0], the numbers of their achievements in [1].</summary>
    public string[][] get_all_challenges(string user_guid)
    {
        string[] files = [.. oldest_first(challenges_folder(user_guid)).Take(MostChallenges)];
        return [[.. files.Select(name_of)], [.. files.Select(file => read_text(file) ?? "")]];
    }

    /// <inheritdoc cref="get_all_challenges(string)"/>
    public string[][] get_all_challenges() => has_player ? get_all_challenges(logged_user.guid) : [[], []];

    public void delete_challenges(string user_guid) => Array.ForEach(files_of(challenges_folder(user_guid)), StoreFiles.DeleteQuietly);

    /// <summary>Queues the completion of one of the logged player's challenges and starts sending.</summary>
    public bool mark_challenge_completion(string challenge_guid)
    {
        if (!has_player || !PathSegment.IsSafe(challenge_guid))
            return false;
        if (read_text(get_challenge_path(logged_user.guid, challenge_guid)) is not { } text)
            return false;

        log($"create_challenge_completion_json( {challenge_guid}, {text} )");
        bool is_written = create_challenge_completion_json(challenge_guid, text);
        log($"ret = {is_written}");
        if (is_written)
            awake_challenges_completion_syncer();
        return is_written;
    }

    public bool create_challenge_completion_json(string challenge_guid, string content) =>
        write_record(
            challenge_completion_file_path(logged_user.guid, challenge_guid),
            new REST_Challenge_Completion
            {
                user_guid = logged_user.guid,
                challenge_guid = challenge_guid,
                completion_date = get_now_date(),
                content = content,
            });

    public void awake_challenges_completion_syncer(string user_guid) => challenge_completion_sender.Wake(user_guid);

    public void awake_challenges_completion_syncer() => awake_challenges_completion_syncer(logged_user.guid);

    /// <summary>For trying things out: completes every challenge that names that achievement.</summary>
    public void complete_challenge(int v)
    {
        string[][] challenges = get_all_challenges();
        foreach ((string token, string number) in challenges[0].Zip(challenges[1]))
        {
            if (number == v.ToString(CultureInfo.InvariantCulture))
                mark_challenge_completion(token);
        }
    }

    public void complete_challenge_0() => complete_challenge(0);

    public void complete_challenge_1() => complete_challenge(1);

    public void complete_challenge_2() => complete_challenge(2);

    public IEnumerator rest_get_challenges(string user_guid, REST_Challenges?[] challenges, bool[] success) =>
        get_list("/games/gamechallenge/player/" + PathSegment.ForUrl(user_guid), challenges, success);

    public IEnumerator rest_challenge_completion(string user_guid, string challenge_guid, string json_string, bool[] success)
    {
        WebRequest request = backend_request("PUT", "/games/gamechallenge/complete/" + PathSegment.ForUrl(challenge_guid));
        yield return send(request, "rest_challenge_completion");
        log_challenge_answer(request);
        success[0] =
            read_answer(request, out REST_Challenge_Answer? answer) && answer.isaccomplished && answer.challengetoken == challenge_guid;
    }

    /// <summary>Sends a player's completions, then fetches the challenges that are still open.</summary>
    public IEnumerator sync_challenges(string user_guid)
    {
        yield return challenge_completion_sender.Drain(user_guid);
        bool is_left = queued_in(challenges_completion_folder)(user_guid);

        REST_Challenges?[] list = [null];
        bool[] success = [false];
        yield return rest_get_challenges(user_guid, list, success);
        challenge_poll_failed = is_left || !success[0];
        if (!success[0])
            yield break;

        yield return mirror_into(
            challenges_folder(user_guid),
            from challenge in list[0]!.challenges ?? []
            where !challenge.isaccomplished && is_usable_challenge(challenge.challengetoken, challenge.message)
            select (get_challenge_path(user_guid, challenge.challengetoken), challenge.message!));
    }

    /// <summary>Keeps a player's challenges and reactions fresh while that player is logged in and in the menus.</summary>
    public IEnumerator sync_challenges_and_reactions_periodically(string user_guid)
    {
        while (is_logged_in())
        {
            bool has_polled = is_current() && may_send_player_data;
            if (has_polled)
                yield return sync_challenges(user_guid);
            else
                yield return null;

            if (is_current() && may_send_player_data)
                yield return sync_challenges_reactions(user_guid);

            // Any request of the poll that keeps failing makes the whole poll wait longer, as they all go to the same server.
            if (has_polled)
                challenge_polls_failed = challenge_poll_failed || reaction_poll_failed ? challenge_polls_failed + 1 : 0;

            if (is_current())
            {
                ParentalNotificationManager.I?.ReceiveNotification();
                AchievementSystemCore.I?.refresh_challenges();
            }

            yield return Wait.RealSeconds(
                Math.Min(ChallengePollSeconds * MathF.Pow(2, Math.Min(challenge_polls_failed, 8)), LongestChallengePollSeconds));
        }

        bool is_logged_in() => user_logged_in && logged_user.guid == user_guid;
        bool is_current() => is_logged_in() && !is_in_play;
    }

    private static IEnumerable<string> oldest_first(string folder) => files_of(folder).OrderBy(File.GetCreationTimeUtc);

    private bool is_usable_challenge(string? token, string? message)
    {
        bool is_usable = PathSegment.IsSafe(token) && int.TryParse(message, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        if (!is_usable)
            log($"skipping challenge '{token}' with message '{message}'");
        return is_usable;
    }

    private void log_challenge_answer(WebRequest request)
    {
        log_refusal(request);
        if (request.Succeeded)
            log("download_handler.text =\n" + request.Text);
    }

    /// <summary>Fetches a list for which "not found" means that it is empty.</summary>
    private IEnumerator get_list<T>(string path, T?[] list, bool[] success) where T : class, new()
    {
        WebRequest request = backend_request("GET", path);
        yield return send(request);
        log_refusal(request);
        if (refusal_status(request) == NotFound)
            (list[0], success[0]) = (new T(), true);
        else
            success[0] = read_answer(request, out list[0]);
    }

    /// <summary>
    /// Makes a folder hold exactly these files, a frame apart so that their age gives their order. The old ones go last: a challenge
    /// that is missing even for a frame could lose its progress or its completion.
    /// </summary>
    private IEnumerator mirror_into(string folder, IEnumerable<(string path, string text)> files)
    {
        (string path, string text)[] wanted = [.. files];
        if (oldest_first(folder).Select(path => (path, read_text(path) ?? "")).SequenceEqual(wanted))
            yield break;

        foreach ((string path, string text) in wanted)
        {
            write_file(path, text);
            yield return null;
        }

        foreach (string stale in files_of(folder).Except(wanted.Select(file => file.path)))
            StoreFiles.DeleteQuietly(stale);
    }

    private IEnumerator send_challenge_completions(string user_guid) =>
        send_outbox<REST_Challenge_Completion>(
            user_guid,
            challenges_completion_folder(user_guid),
            completion => PathSegment.IsSafe(completion.challenge_guid),
            (completion, success) =>
            {
                (string token, string json) = (completion.challenge_guid!, Json.Write(completion));
                log($"rest_challenge_completion( user_guid: {user_guid}, challenge_guid: {token}, json_string: {json} )");
                return rest_challenge_completion(user_guid, token, json, success);
            });
}
