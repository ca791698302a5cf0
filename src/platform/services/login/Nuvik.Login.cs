using System.Runtime.InteropServices;

namespace zel;

// The board's login, and its confirmation by the family.
public sealed partial class Nuvik
{
    private const string DeviceUidSetting = "device_uid";
    private const string ConfirmationBody = """{ "confirmed" : true, "known":true, "result":"" }""";

    private string session_id = "";
    private string parent_email = "";
    private bool connection_success;

    /// <summary>The family that the session speaks for. <see cref="check_family"/> decides whether it becomes the current one.</summary>
    private string session_family_id = "";

    public string get_parent_email() => parent_email;

    /// <summary>Starts a board login.</summary>
    public void rest_connect() => StartTask(log_in(is_renewal: false));

    public IEnumerator rest_get_board_status(string board_signature, bool[] success, Server_Board_Status[] board_status)
    {
        WebRequest request = board_status_request("GET", board_signature);
        yield return send_about_board(
            request, $"rest_get_board_status( string board_signature(= {Redacted}), bool[] success, Server_Board_Status[] board_status )");
        log_outcome("rest_get_board_status", request);
        success[0] = read_answer(request, out REST_Board_Status? status);
        if (status != null)
            board_status[0] = new Server_Board_Status(status.known, status.confirmed);
    }

    public IEnumerator rest_confirm_board(string board_signature, bool[] success)
    {
        WebRequest request = board_status_request("PUT", board_signature, ConfirmationBody);
        yield return send_about_board(request, $"rest_confirm_board( string board_signature(= {Redacted}) )");
        log_outcome("rest_confirm_board", request);
        success[0] = is_acknowledged(request);
    }

    /// <param name="is_renewal">Only a new token is wanted, so a login that lands in another family is a failure.</param>
    private IEnumerator log_in(bool is_renewal)
    {
        string[] key = [""];
        yield return get_prod_key(key);

        var body = new REST_Connect
        {
            game = new REST_Connect.Game { name = application_name, version = application_version, gamecurrency = currency_name },
            board = describe_board(key[0]),
            device = describe_device(),
        };
        string json = Json.Write(body);
        log("rest_connect_data_json = \n" + json);

        WebRequest request = setup_www_rest_query("/players/loginboard", "POST", json, setup_autentication_token: false);
        if (!force_offline)
            yield return request.Send();

        connection_success = false;
        if (!request.Succeeded)
        {
            log(error_text(request));
            log_refusal(request);
            log_answer(request);
            yield break;
        }

        log("Form upload complete!");
        if (!read_answer(request, out REST_Connection_Result? result) || !is_usable(result, is_renewal))
            yield break;

        session_id = result.token!;
        keep_out_of_logs(session_id);
        session_family_id = result.familytoken!;
        parent_email = result.parentEmail ?? "";
        keep_out_of_logs(parent_email);
        connection_success = true;
        if (!is_renewal)
            board_id = body.board.MacAddress ?? "";
    }

    private bool is_usable(REST_Connection_Result login, bool is_renewal) =>
        login is { loginok: true, token.Length: > 0 }
        && is_backend_id(login.familytoken)
        && (!is_renewal || login.familytoken == session_family_id);

    private WebRequest board_status_request(string method, string signature, string? json = null)
    {
        keep_out_of_logs(signature);
        return backend_request(method, $"/families/board/{signature}/status", json);
    }

    /// <summary>These requests come before the parent is asked, and say nothing about a player.</summary>
    private IEnumerator send_about_board(WebRequest request, string log_line)
    {
        if (!server_reachable)
            yield break;

        yield return null;
        log(log_line);
        yield return execute_REST_query_and_reconnect_if_necessary(request);
    }

    private static REST_Connect.Device describe_device()
    {
        if (!StoredSettings.Has(DeviceUidSetting))
        {
            StoredSettings.Set(DeviceUidSetting, Guid.NewGuid().ToString());
            StoredSettings.Save();
        }

        return new REST_Connect.Device
        {
            deviceUid = StoredSettings.GetString(DeviceUidSetting),
            model = RuntimeInformation.OSDescription,
            name = Environment.MachineName,
            type = "Desktop",
        };
    }
}
