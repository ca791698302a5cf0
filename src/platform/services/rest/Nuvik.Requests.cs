using System.Security.Cryptography;
using System.Text;

namespace zel;

// Where the backend is, and how requests to it are built.
public sealed partial class Nuvik
{
    private const string BoundaryCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const int BoundaryLength = 40;

    /// <summary>Pictures are far larger than records, so they get this many times as long.</summary>
    private const int PictureTimeoutFactor = 8;

    /// <summary>No request leaves the machine.</summary>
    public bool force_offline;

    /// <summary>The scheme put before the backend's host.</summary>
    public string httprotocol = "https://";

    /// <summary>The backend's host, without a scheme.</summary>
    public string rest_server_address = "";

    /// <summary>How long a server has to answer.</summary>
    public TimeSpan request_timeout = TimeSpan.FromSeconds(15);

    /// <summary>How long the backend has to answer the first look, after which the game goes on offline.</summary>
    public TimeSpan probe_timeout = TimeSpan.FromSeconds(2);

    /// <summary>Goes online with that backend and that parental-permission service.</summary>
    public void use_servers(Uri backend, Uri permission_service, PermissionCredentials credentials)
    {
        (httprotocol, rest_server_address) = split(backend);
        (KWS.http_protocol, KWS.rest_server_address) = split(permission_service);
        (kws.appId, kws.clientId, kws.apiKey) = credentials;
        force_offline = false;

        static (string, string) split(Uri address) => (address.Scheme + "://", address.Authority + address.AbsolutePath.TrimEnd('/'));
    }

    /// <summary>Builds a request to the backend. Without JSON it has no body.</summary>
    public WebRequest setup_www_rest_query(
        string rest_api_query, string HTTP_method, string? json_string, bool setup_autentication_token) =>
        setup_www_rest_query(
            rest_server_address, rest_api_query, HTTP_method, json_string, setup_autentication_token, httprotocol, setup_rest_www_header);

    /// <summary>Builds a request to any host. <paramref name="content_type"/> is not used: a body is always JSON.</summary>
    public WebRequest setup_www_rest_query(
        string rest_server_address,
        string rest_api_query,
        string HTTP_method,
        string? json_string,
        bool setup_autentication_token,
        string http_protocol,
        Action<WebRequest> setup_rest_www_header,
        string? content_type = null)
    {
        var request = new WebRequest(HTTP_method, http_protocol + rest_server_address + rest_api_query) { Timeout = request_timeout };
        if (json_string != null)
        {
            request.Headers["accept"] = "application/json";
            request.Headers["Content-Type"] = "application/json";
            request.Body = Encoding.UTF8.GetBytes(json_string);
        }

        if (setup_autentication_token)
            setup_rest_www_header(request);
        return request;
    }

    /// <summary>Builds the upload of a multipart form to the backend.</summary>
    public WebRequest setup_www_rest_query(string rest_api_query, IEnumerable<MultipartSection> sections)
    {
        string boundary = RandomNumberGenerator.GetString(BoundaryCharacters, BoundaryLength);
        WebRequest request = backend_request("POST", rest_api_query);
        request.Body = MultipartSection.Serialise(sections, boundary);
        request.Headers["Content-Type"] = $"multipart/form-data; boundary=\"{boundary}\"";
        request.Timeout *= PictureTimeoutFactor;
        return request;
    }

    public void setup_rest_www_header(WebRequest request) => request.Headers["Authorization"] = "Bearer " + session_id;

    /// <summary>Fetches a picture into a file, without a token. Anything that is not a PNG, a JPEG or a GIF is a failure.</summary>
    public IEnumerator download_file(string? url, string local_target_path, bool[] out_success)
    {
        out_success[0] = false;
        yield return null;
        if (force_offline || !may_download_from(url))
        {
            log($"not downloading from '{url}'");
            yield break;
        }

        var request = new WebRequest("GET", url!)
        {
            Timeout = request_timeout * PictureTimeoutFactor,
            LargestAnswer = WebRequest.LargestPictureAnswer,
        };
        yield return request.Send();
        if (!request.Succeeded)
            log(error_text(request));
        else if (!PictureFormat.IsPngJpegOrGif(request.Bytes))
            log($"'{url}' is not a picture");
        else
            out_success[0] = write_file(local_target_path, request.Bytes);
    }

    private WebRequest backend_request(string method, string path, string? json = null) =>
        setup_www_rest_query(path, method, json, setup_autentication_token: true);

    private bool may_download_from(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.IsLoopback && is_backend_origin(address)));

    private bool is_backend_origin(Uri address) =>
        Uri.TryCreate(httprotocol + rest_server_address, UriKind.Absolute, out Uri? backend)
        && (address.Scheme, address.Authority) == (backend.Scheme, backend.Authority);
}
