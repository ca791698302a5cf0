using System.Security.Cryptography;
using System.Text;
using zel;

namespace Falvin.StandIns.Backend;

/// <summary>Board login and confirmation, and the sessions that every other game route is checked against.</summary>
internal sealed class BoardRoutes(BackendStore store)
{
    private const int SessionSeconds = 24 * 60 * 60;
    private const string StatusSuffix = "/status";

    private readonly Dictionary<string, (string Family, DateTime Expiry)> sessions = [];

    public void Map(Router router)
    {
        router.Get("/", _ => Router.Done);
        router.Post("/players/loginboard", LogIn);

        // A signature is Base64 and goes into the path as it is, slashes and all.
        router.Get("/families/board/{**rest}", Status);
        router.Put("/families/board/{**rest}", Router.Acknowledged(Confirm));
    }

    /// <summary>The family that the call's bearer token was given to.</summary>
    public Family FamilyOf(Call call) =>
        sessions.TryGetValue(call.Credentials("Bearer"), out var session) && DateTime.UtcNow < session.Expiry
            ? store.State.families.Single(family => family.token == session.Family)
            : throw Refusal.Unauthorized();

    /// <summary>One of the caller's own players.</summary>
    public Player PlayerOf(Call call, string? token) =>
        FamilyOf(call).players.Find(player => player.profile.playertoken == token) ?? throw Refusal.NotFound("player");

    private REST_Connection_Result LogIn(Call call)
    {
        // Every board that delivered no key has the same signature, so that one stands for nobody.
        string? signature = call.Body<REST_Connect>().board.sig;
        if (string.IsNullOrEmpty(signature) || signature == zel.Nuvik.CLEAN_SIGNATURE)
            return new REST_Connection_Result { loginok = false };

        string board = Fingerprint(signature);
        Family family = store.State.families.Find(known => known.board == board) ?? AddFamily(board);
        store.Commit();

        string token = BackendStore.NewToken();
        sessions[token] = (family.token, DateTime.UtcNow.AddSeconds(SessionSeconds));
        return new REST_Connection_Result
        {
            expiresIn = SessionSeconds,
            token = token,
            familytoken = family.token,
            loginok = true,
            parentEmail = family.parentEmail,
        };
    }

    private Family AddFamily(string board)
    {
        string parentEmail = $"parent{store.State.families.Count + 1}@family.example";
        var family = new Family { token = BackendStore.NewToken(), board = board, parentEmail = parentEmail };
        store.State.families.Add(family);
        return family;
    }

    private REST_Board_Status Status(Call call) =>
        OwnBoard(call) is { } family ? new REST_Board_Status { known = true, confirmed = family.confirmed } : new REST_Board_Status();

    private void Confirm(Call call) => (OwnBoard(call) ?? throw Refusal.NotFound("board")).confirmed = true;

    private Family? OwnBoard(Call call)
    {
        Family family = FamilyOf(call);
        string path = call.Request.Path.Value!["/families/board/".Length..];
        if (!path.EndsWith(StatusSuffix, StringComparison.Ordinal))
            throw Refusal.NotFound("route");
        return Fingerprint(path[..^StatusSuffix.Length]) == family.board ? family : null;
    }

    private static string Fingerprint(string signature) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(signature)));
}
