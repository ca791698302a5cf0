namespace Falvin.StandIns.Backend;

/// <summary>Ends a request with an HTTP error and the backend's error body.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal BadRequest(string why) => new(400, why);

    public static Refusal Unauthorized() => new(401, "The credentials were refused");

    public static Refusal NotFound(string what) => new(404, $"No such {what}");
}
