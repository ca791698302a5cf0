/*
 * Uploads and downloads save games and asks the backend for the date of the latest one. The
 * methods are coroutines that hand back results through the first element of arrays, to be read
 * after they end. The uploads lead to the overload that takes a REST_Set_Save_Game, which alone
 * sends the data and judges the answer. The overload above it confirms a save game once that has
 * succeeded.
 */
namespace zel;

public sealed partial class Nuvik
{
    /// <summary>
    /// The callback also runs when nothing is sent, with false: without permission or connection,
    /// or while the player is in unsettled_saves.
    /// </summary>
    public IEnumerator upload_save_game(string user_guid, REST_Save_Game record, Action<bool>? on_completion)
    {
        bool[] success = [false];
        if (may_send_player_data && !unsettled_saves.Contains(user_guid))
            yield return rest_upload_save_game(user_guid, record, success);
        on_completion?.Invoke(success[0]);
    }

    public IEnumerator upload_save_game(
        string user_guid, string save_date, float completion_percentage, string save_game, Action<bool>? on_completion) =>
        upload_save_game(user_guid, make_save_game(save_date, completion_percentage, save_game), on_completion);

    /// <summary>Asks for the date of a player's latest save game. The holder is cleared when there is none, and on any failure.</summary>
    /// <param name="is_known">Set when the holder is the truth: the backend gave a date, or said that it has no save game.</param>
    public IEnumerator rest_retrieve_save_game_date(string user_guid, REST_Save_Date[] save_date, bool[]? is_known = null)
    {
        WebRequest request = backend_request("GET", "/games/savegame/last/" + PathSegment.ForUrl(user_guid));
        yield return send(request, "rest_retrieve_save_game_date");

        // Only a 404 in the backend's own error body means that there is no save game. A proxy's
        // 404 page gives status 0 here, so the answer stays unknown.
        bool has_none = refusal_status(request) == NotFound;
        if (has_none)
            log("404: no savegame online");

        // A malformed date or an unsafe token counts as a failure, so is_known becomes false too.
        bool has_one = read_answer(
            request, out REST_Save_Date latest, answer => Timestamp.IsValid(answer.savetime) && PathSegment.IsSafe(answer.savegametoken));
        save_date[0] = has_one ? latest : default;
        is_known?[0] = has_one || has_none;
    }

    /// <summary>Downloads a save game. On failure the date and the text are null.</summary>
    public IEnumerator rest_retrieve_save_game(
        string user_guid, string savegametoken, string?[] out_save_date, string?[] out_save_game, REST_Save_Game[] out_rest_save_game)
    {
        WebRequest request = backend_request("GET", "/games/savegame/" + PathSegment.ForUrl(savegametoken));
        yield return send(request, "rest_retrieve_save_game");
        // Cleared before the answer is read, so older values don't outlive a failure;
        // out_rest_save_game is left untouched then.
        out_save_date[0] = out_save_game[0] = null;
        if (!read_answer(request, out REST_Save_Game save, is_sound))
            yield break;

        log("received save game:\n" + request.Text);
        out_rest_save_game[0] = save;
        // The text is handed out decoded, while the record keeps its payload in base64.
        out_save_game[0] = base64_decode(save.payload!);
        out_save_date[0] = save.savetime;
    }

    public IEnumerator rest_upload_save_game(string user_guid, REST_Set_Save_Game rest_set_save_game, bool[] success)
    {
        success[0] = false;
        if (!may_send_player_data)
        {
            log("server not reachable");
            yield break;
        }

        // Works on a copy: user_guid replaces any playertoken, and the caller's record stays as it
        // was.
        string json = Json.Write(rest_set_save_game with { playertoken = user_guid });
        WebRequest request = backend_request("POST", "/games/savegame", json);
        yield return send(
            request,
            "rest_upload_save_game( string user_guid, REST_Set_Save_Game rest_set_save_game, bool[] success )",
            "sending:\n" + json);
        log_refusal(request);
        // A success status is not enough: the body must be empty or JSON, so a network's own HTML
        // page with status 200 gives false.
        success[0] = is_accepted(request);
        log(success[0] ? "rest_upload_save_game success: " + request.Text : "rest_upload_save_game payload:\n" + json);
    }

    public IEnumerator rest_upload_save_game(
        string user_guid, string save_date, float completion_percentage, string save_game_json, bool[] success) =>
        rest_upload_save_game(user_guid, make_save_game(save_date, completion_percentage, save_game_json), success);

    public IEnumerator rest_upload_save_game(string user_guid, REST_Save_Game record, bool[] success)
    {
        success[0] = false;
        if (!may_send_player_data)
            yield break;

        yield return null;
        log("rest_upload_save_game...");
        // The playertoken is left out because the next overload fills it in.
        var body = new REST_Set_Save_Game
        {
            savetime = record.savetime,
            payload = record.payload,
            completionPercentage = record.completionPercentage,
            sfxOn = record.sfxOn,
            musicOn = record.musicOn,
        };
        yield return rest_upload_save_game(user_guid, body, success);
        // Confirms the record that was passed in, and only after acceptance.
        if (success[0])
            confirm_save_game(user_guid, record);
    }
}
