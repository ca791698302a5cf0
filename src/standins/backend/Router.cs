using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.WebUtilities;
using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Runs handlers one at a time, and answers only once their changes are on disk. A handler returns a record or a result.</summary>
internal sealed class Router(IEndpointRouteBuilder routes, BackendStore store)
{
    /// <summary>The answer of a handler that has nothing more to say.</summary>
    public static readonly REST_Success Done = new() { success = true };

    private readonly Lock gate = new();

    public void Get(string pattern, Func<Call, object> handler) => Map(HttpMethods.Get, pattern, handler);

    public void Post(string pattern, Func<Call, object> handler) => Map(HttpMethods.Post, pattern, handler);

    public void Put(string pattern, Func<Call, object> handler) => Map(HttpMethods.Put, pattern, handler);

    public void Delete(string pattern, Func<Call, object> handler) => Map(HttpMethods.Delete, pattern, handler);

    /// <summary>Adapts a handler that only changes something.</summary>
    public static Func<Call, object> Acknowledged(Action<Call> handler) => call =>
    {
        handler(call);
        return Done;
    };

    private void Map(string method, string pattern, Func<Call, object> handler) =>
        routes.MapMethods(pattern, [method], async context =>
        {
            Call call = await Read(context.Request);
            await Answer(call, handler).ExecuteAsync(context);
        });

    private static async Task<Call> Read(HttpRequest request)
    {
        // The form's files go on reading from this stream after this returns.
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        body.Position = 0;
        request.Body = body;
        return new Call(request, body.ToArray(), request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty);
    }

    private IResult Answer(Call call, Func<Call, object> handler)
    {
        // A web page open in a browser on this machine can reach loopback too.
        if (call.Request.Headers.Origin.Count > 0 || call.Request.Host.Host is not ("127.0.0.1" or "localhost"))
            return Error(StatusCodes.Status403Forbidden, "Only programs on this machine may call");

        try
        {
            lock (gate)
            {
                object answer = handler(call);
                if (!HttpMethods.IsGet(call.Request.Method))
                    store.Commit();
                return answer as IResult ?? JsonResult(answer, StatusCodes.Status200OK);
            }
        }
        catch (Refusal refusal)
        {
            return Error(refusal.Status, refusal.Message);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return Error(StatusCodes.Status500InternalServerError, error.Message);
        }
    }

    private static IResult Error(int status, string message) =>
        JsonResult(new REST_Bad_Response { statusCode = status, message = message, error = ReasonPhrases.GetReasonPhrase(status) }, status);

    private static IResult JsonResult(object record, int status) => Results.Text(Json.Write(record), "application/json", null, status);
}
