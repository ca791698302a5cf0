using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Falvin.StandIns.Backend;

/// <summary>One request, with its body already read.</summary>
internal sealed class Call(HttpRequest request, byte[] body, IFormCollection form)
{
    public HttpRequest Request => request;

    public IFormCollection Form => form;

    public string Text => Encoding.UTF8.GetString(body);

    /// <summary>The address under which the caller reached this server.</summary>
    public string Origin => $"{request.Scheme}://{request.Host}";

    /// <summary>A value of the route.</summary>
    public string this[string name] => request.RouteValues[name] as string ?? "";

    public int Number(string name) => int.Parse(this[name], CultureInfo.InvariantCulture);

    /// <summary>What follows the scheme in the Authorization header, or nothing when the scheme is another.</summary>
    public string Credentials(string scheme) =>
        request.Headers.Authorization.ToString().Split(' ', 2) is [string given, string credentials] && given == scheme ? credentials : "";

    public T Body<T>()
    {
        try
        {
            return Json.Read<T>(Text);
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The body is not the expected JSON");
        }
    }

    public byte[] File(string name)
    {
        using var bytes = new MemoryStream();
        (form.Files[name] ?? throw Refusal.BadRequest($"The form has no {name}")).CopyTo(bytes);
        return bytes.ToArray();
    }
}
