/*
 * Registers a family's device with the parental-permission service and asks what the parent has
 * granted. init has to run first: it fetches the access token and then fills device_id from the
 * family's stored file or through register_device, and the later requests are built from both.
 * query_permissions turns the service's answer into has_permission. Apart from authenticate,
 * requests go through exchange and execute_REST_query, which also updates server_reachable.
 * Results come back in one-element arrays, because iterators cannot have out parameters.
 */
using System.Text.Json;
using static System.FormattableString;

namespace zel;

public sealed partial class Nuvik
{
    /// <summary>The client of the service at which a parent allows, or forbids, the family's data to be sent.</summary>
    public sealed class KWS(Nuvik backend)
    {
        /// <summary>
        /// Also the default in KWS_JSON and REST_Registration_Result, so a file or an answer
        /// without an id reads as unregistered.
        /// </summary>
        public const int UnknownDevice = -1;

        internal const string RegistrationFileName = "kws.json";

        /// <summary>
        /// The name matches a field of REST_Query_Permissions; a further permission needs its field
        /// there and its part in AllGranted.
        /// </summary>
        public static readonly string[] PERMISSIONS = ["nuvikDashboard"];

        public static string http_protocol = "https://";

        /// <summary>The service's host, without a scheme.</summary>
        public static string rest_server_address = "";

        public string appId = "";
        public string clientId = "";
        public string apiKey = "";

        private string access_token = "";
        private bool _bypass_permissions;

        /// <summary>The last query granted every permission. No player data is sent without it.</summary>
        public bool has_permission { get; set; }

        /// <summary>The current family's registration at the service.</summary>
        public int device_id { get; private set; } = UnknownDevice;

        /// <summary>
        /// Built on each read, so an appId set after construction counts. Escaping keeps the id one
        /// path segment: "a/b" becomes "a%2Fb".
        /// </summary>
        private string users_path => $"/v2/apps/{Uri.EscapeDataString(appId)}/users";

        /// <summary>
        /// Makes every query answer yes without asking. It does not set <see cref="has_permission"/>, so nothing is sent.
        /// </summary>
        public void BYPASS_KWS() => _bypass_permissions = true;

        public void setup_rest_www_header(WebRequest request) => request.Headers["Authorization"] = "Bearer " + access_token;

        /// <summary>Gets a token, then the family's registration: the stored one, or a new one.</summary>
        public IEnumerator init()
        {
            yield return null;
            // Comes before the first request, so a failed authentication cannot leave the previous
            // family's permission or id in force.
            forget_family();

            bool[] success = [false];
            yield return authenticate(success);
            if (!success[0])
            {
                backend.log_error("failed to authenticate to KWS");
                yield break;
            }

            string path = Path.Combine(backend.family_folder(), RegistrationFileName);
            // A usable stored id ends the work here without a new registration; an unreadable
            // file, or one holding -1, goes on to register.
            if (File.Exists(path) && read_registration(path))
                yield break;

            // The id array is thrown away because register_device also sets device_id, which
            // write_registration reads.
            yield return register_device(backend.parent_email, [UnknownDevice], success);
            if (success[0])
                write_registration(path);
        }

        public IEnumerator authenticate(bool[] success)
        {
            backend.log("authenticate");
            string credentials = base64_encode($"{clientId}:{apiKey}");
            // Both forms are registered before the request goes out, since the encoded text does
            // not contain the key as such.
            backend.keep_out_of_logs(credentials);
            backend.keep_out_of_logs(apiKey);

            WebRequest request = build("POST", "/oauth/token");
            request.Body = "grant_type=client_credentials"u8.ToArray();
            request.Headers["Content-Type"] = "application/x-www-form-urlencoded";
            // The token is what this request is for, so it identifies the game by client id and
            // key instead of the Bearer header.
            request.Headers["Authorization"] = "Basic " + credentials;
            request.Headers["Accept"] = "application/json";
            if (!backend.force_offline)
                yield return request.Send();

            // A failed read or an answer without a token empties access_token, so an older token
            // does not outlive a failed attempt.
            access_token = backend.read_answer(request, out REST_Auth_Response? answer) ? answer.access_token ?? "" : "";
            backend.keep_out_of_logs(access_token);
            success[0] = access_token != "";
        }

        /// <summary>Registers this device under the parent's address, once the user has agreed. The service then asks the parent.</summary>
        public IEnumerator register_device(string parent_email, int[] out_device_kws_id, bool[] success)
        {
            backend.log("register_device");
            // Set before the first early exit, so a refusal or a failed request reads as not
            // registered.
            success[0] = false;
            out_device_kws_id[0] = UnknownDevice;

            bool[] agreed = [false];
            if (backend.ask_tracking_permission is { } ask)
                yield return ask(agreed);
            if (!agreed[0])
                yield break;

            var body = new REST_Register_Device { parentEmail = parent_email, country = "US", permissions = PERMISSIONS };
            WebRequest request = build("POST", users_path, Json.Write(body));
            yield return exchange(request);
            // An answer that parses but carries no id keeps the default -1 and is rejected here.
            if (!backend.read_answer(request, out REST_Registration_Result? result, answer => answer.id != UnknownDevice))
                yield break;

            out_device_kws_id[0] = device_id = result.id;
            success[0] = true;
        }

        /// <summary>
        /// success tells whether the service answered, permission what it said. True and false
        /// together mean that the parent has not granted everything; if success is false without
        /// the bypass, has_permission keeps its earlier value.
        /// </summary>
        public IEnumerator query_permissions(bool[] success, bool[] permission)
        {
            backend.log("query_permissions");
            success[0] = permission[0] = _bypass_permissions;
            if (_bypass_permissions)
            {
                backend.log_error("BYPASSING KWS");
                yield break;
            }

            // Invariant formatting keeps the number independent of the device's culture: app
            // "demo" and device 42 give /v2/apps/demo/users/42/permissions.
            WebRequest request = build("GET", Invariant($"{users_path}/{device_id}/permissions"));
            yield return exchange(request);
            if (!backend.read_answer(request, out REST_Query_Permissions? permissions))
                yield break;

            // exchange has already returned, so server_reachable was worked out with the previous
            // has_permission; a first grant counts from the next request on.
            permission[0] = has_permission = permissions.AllGranted();
            success[0] = true;
            backend.log($"permissions: {has_permission}");
        }

        public IEnumerator request_email_resend(bool[] success)
        {
            backend.log("request_email_resend");
            success[0] = false;
            WebRequest request = build("POST", Invariant($"{users_path}/{device_id}/review-permissions"));
            yield return exchange(request);
            success[0] = request.Succeeded;
        }

        public IEnumerator request_email_resend(Action<bool> callback)
        {
            bool[] success = [false];
            yield return request_email_resend(success);
            callback(success[0]);
        }

        /// <summary>Sends a request once. A refused token is not renewed.</summary>
        public IEnumerator execute_REST_query(WebRequest request)
        {
            // Leaves server_reachable as it was. After a real send, a network error makes it
            // false, and a false one turns true again only if has_permission is set.
            if (backend.force_offline)
                yield break;

            yield return request.Send();
            if (!request.Succeeded)
            {
                backend.log(error_text(request));
                backend.log_answer(request);
            }

            // An answer from this service must not reopen a backend that was closed for lack of permission.
            server_reachable = request.NetworkError == null && (server_reachable || has_permission);
        }

        /// <summary>Drops what belongs to one family, before another may become the current one.</summary>
        internal void forget_family()
        {
            // access_token stays, as it belongs to the game and not to a family.
            has_permission = false;
            device_id = UnknownDevice;
        }

        private WebRequest build(string method, string path, string? json = null) =>
            backend.setup_www_rest_query(rest_server_address, path, method, json, true, http_protocol, setup_rest_www_header);

        private IEnumerator exchange(WebRequest request)
        {
            yield return execute_REST_query(request);
            if (request.Succeeded)
                backend.log(request.Text);
        }

        private bool read_registration(string path)
        {
            try
            {
                // On an exception device_id keeps the unknown value that forget_family gave it in
                // init, and false sends init on to register.
                device_id = Json.Read<KWS_JSON>(StoredFile.ReadText(path, StoredFile.SmallRecord) ?? "").device_id;
                return device_id != UnknownDevice;
            }
            catch (Exception error) when (error is JsonException || error.IsFileError())
            {
                backend.log_error($"failed to read kws json to {path} err: {error.Message}");
                return false;
            }
        }

        /// <summary>
        /// A failed write is only logged: device_id still serves this run, but the next init finds
        /// no stored id and registers again.
        /// </summary>
        private void write_registration(string path)
        {
            try
            {
                AtomicFile.Write(path, Json.Write(new KWS_JSON { device_id = device_id }));
            }
            catch (Exception error) when (error.IsFileError())
            {
                backend.log_error($"failed to write kws json to {path} err: {error.Message}");
            }
        }
    }
}
