using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Falvin.Engine;

/// <summary>
/// One HTTP exchange, awaited by a task: <c>yield return request.Send()</c>. It never throws and never follows a redirect.
/// </summary>
public sealed class WebRequest(string method, string url)
{
    /// <summary>Enough for any JSON answer that a service gives.</summary>
    public const int LargestJsonAnswer = 4 << 20;

    /// <summary>Enough for a picture or an animation.</summary>
    public const int LargestPictureAnswer = 64 << 20;

    private static readonly Lazy<HttpClient> Client = new(() => MakeClient(useProxy: true));

    // Plain http is safe within this machine only, so it must not take the way through a proxy.
    private static readonly Lazy<HttpClient> LoopbackClient = new(() => MakeClient(useProxy: false));

    /// <summary>Request headers, "Content-Type" among them.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; set; }

    /// <summary>An answer with a longer body is not read to its end: it has failed, though its status and at most its start stay.</summary>
    public int LargestAnswer { get; set; } = LargestJsonAnswer;

    /// <summary>Counted on the wall clock, whichever clock the engine runs on.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>The answer's status code; 0 when none came.</summary>
    public int Status { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The answer's body was longer than <see cref="LargestAnswer"/>, and <see cref="Bytes"/> holds only its start.</summary>
    public bool IsTooLarge { get; private set; }

    /// <summary>Why no answer came; null when one did, whatever its status.</summary>
    public string? NetworkError { get; private set; }

    public bool Succeeded => Status is >= 200 and < 300 && !IsTooLarge;

    /// <summary>Sends the request. Sending it again forgets the earlier answer.</summary>
    public Wait Send()
    {
        (Status, Bytes, NetworkError, IsTooLarge) = (0, [], null, false);
        return Wait.For(Task.Run(Exchange));
    }

    private static HttpClient MakeClient(bool useProxy) =>
        new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false, UseProxy = useProxy })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };

    private async Task Exchange()
    {
        try
        {
            using var deadline = new CancellationTokenSource(Timeout);
            using var request = new HttpRequestMessage(new HttpMethod(method), url);
            request.Content = Body is null ? null : new ByteArrayContent(Body);
            foreach ((string name, string value) in Headers)
            {
                if (value.AsSpan().ContainsAny('\r', '\n'))
                    throw new FormatException($"The header {name} contains a line break.");
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }

            HttpClient client = (new Uri(url).IsLoopback ? LoopbackClient : Client).Value;
            using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            (Bytes, IsTooLarge) = await ReadAtMost(response.Content, LargestAnswer, deadline.Token);
            Status = (int)response.StatusCode;
        }
        catch (Exception error)
        {
            NetworkError = error is OperationCanceledException ? "The request timed out." : error.Message;
        }
    }

    /// <summary>The body, or its first bytes when it is longer; the rest is never received, since the connection is then dropped.</summary>
    private static async Task<(byte[] Bytes, bool IsTooLarge)> ReadAtMost(HttpContent content, int largest, CancellationToken cancel)
    {
        if (content.Headers.ContentLength > largest)
            return ([], true);

        await using Stream body = await content.ReadAsStreamAsync(cancel);
        using var bytes = new MemoryStream();
        byte[] buffer = new byte[81920];
        for (int read; (read = await body.ReadAsync(buffer, cancel)) > 0;)
        {
            if (bytes.Length + read > largest)
                return (bytes.ToArray(), true);
            bytes.Write(buffer, 0, read);
        }

        return (bytes.ToArray(), false);
    }
}
