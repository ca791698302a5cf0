using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace zel;

// Sending requests and reading their answers. A request that was never sent has not succeeded.
public sealed partial class Nuvik
{
    private const int Unauthorized = 401;
    private const int NotFound = 404;

    private bool is_renewing_login;

    /// <summary>A reachable server is not enough for anything about a player: the parent must have agreed.</summary>
    private bool may_send_player_data => server_reachable && kws.has_permission;

    /// <summary>Sends a request. When the token is refused it logs in again and sends the request once more.</summary>
    public IEnumerator execute_REST_query_and_reconnect_if_necessary(WebRequest request)
    {
        if (force_offline)
            yield break;

        yield return request.Send();
        if (!request.Succeeded)
        {
            log(error_text(request));
            REST_Bad_Response refusal = parse_refusal(request);
            if (refusal.statusCode == Unauthorized)
            {
                yield return send_again_after_login(request);
            }
            else
            {
                log(refusal.ToString());
                log_answer(request);
            }
        }

        server_reachable = request.NetworkError == null;
    }

    private IEnumerator send_again_after_login(WebRequest request)
    {
        // Several players are synchronised at once, and all their requests meet the same old token: one login renews it for all.
        if (is_renewing_login)
        {
            while (is_renewing_login)
                yield return null;
        }
        else
        {
            is_renewing_login = true;
            try
            {
                yield return log_in(is_renewal: true);
            }
            finally
            {
                is_renewing_login = false;
            }
        }

        if (!connection_success)
            yield break;

        setup_rest_www_header(request);
        yield return request.Send();
        if (request.Succeeded)
            yield break;

        log("After reconnection");
        log(error_text(request));
        log_answer(request);
        log_refusal(request);
    }

    private IEnumerator probe_backend()
    {
        var probe = new WebRequest("GET", httprotocol + rest_server_address) { Timeout = probe_timeout };
        yield return probe.Send();

        // Redirects are not followed, but a host that sends one has answered.
        server_reachable = probe.Status is > 0 and < 400;
    }

    /// <summary>What every request about a player goes through: a frame's wait, its lines in the log, the runner.</summary>
    private IEnumerator send(WebRequest request, params string[] log_lines)
    {
        if (!may_send_player_data)
            yield break;

        yield return null;
        if (!kws.has_permission)
            yield break;

        Array.ForEach(log_lines, log);
        setup_rest_www_header(request);
        yield return execute_REST_query_and_reconnect_if_necessary(request);
    }

    /// <summary>True when the request succeeded and its answer is such a record. A malformed answer is logged.</summary>
    private bool read_answer<T>(WebRequest request, [NotNullWhen(true)] out T? answer, Func<T, bool>? isSound = null)
    {
        answer = default;
        if (!request.Succeeded)
            return false;

        if (Json.TryRead(request.Text, out answer) && (isSound?.Invoke(answer) ?? true))
            return true;

        log($"The answer is not a valid {typeof(T).Name}");
        return false;
    }

    private bool is_acknowledged(WebRequest request) => read_answer(request, out REST_Success? answer) && answer.success;

    /// <summary>For answers whose content is not used: a network that answers with a page of its own has delivered nothing.</summary>
    private bool is_accepted(WebRequest request) => request is { Succeeded: true, Bytes: [] } || read_answer(request, out JsonElement _);

    private static bool was_sent(WebRequest request) => request.Status != 0 || request.NetworkError != null;

    /// <summary>The status that the backend's own error body gives, or 0. A proxy's error page has none.</summary>
    private static int refusal_status(WebRequest request) =>
        !request.Succeeded && Json.TryRead(request.Text, out REST_Bad_Response? refusal) ? refusal.statusCode : 0;

    private static string error_text(WebRequest request) =>
        request.NetworkError ?? $"HTTP {request.Status}{(request.IsTooLarge ? $", with an answer over {request.LargestAnswer} bytes" : "")}";

    private REST_Bad_Response parse_refusal(WebRequest request)
    {
        try
        {
            return Json.Read<REST_Bad_Response>(request.Text);
        }
        catch (JsonException error)
        {
            log("Failed to parse REST_Bad_Response\n" + error.Message);
            return new REST_Bad_Response();
        }
    }

    private void log_refusal(WebRequest request)
    {
        if (!request.Succeeded && Json.TryRead(request.Text, out REST_Bad_Response? refusal))
            log(refusal.ToString());
    }

    private void log_answer(WebRequest request) =>
        log($"download_handler.text{(request.IsTooLarge ? $", cut at {request.LargestAnswer} bytes" : "")}:\n{request.Text}");

    private void log_outcome(string name, WebRequest request)
    {
        if (!was_sent(request))
            return;

        log($"{(request.Succeeded ? "success" : "error")} {name} download_handler.text =\n{request.Text}");
        log_refusal(request);
    }
}
