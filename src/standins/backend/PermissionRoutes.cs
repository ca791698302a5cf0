using zel;

namespace Falvin.StandIns.Backend;

/// <summary>The parental-permission service. It sends no e-mail: the parent answers through <see cref="ParentRoutes"/>.</summary>
internal sealed class PermissionRoutes(BackendStore store, PermissionCredentials credentials)
{
    private const int TokenSeconds = 24 * 60 * 60;

    private readonly Dictionary<string, DateTime> expiryByToken = [];

    public void Map(Router router)
    {
        router.Post("/oauth/token", Authenticate);
        router.Post("/v2/apps/{app}/users", Register);
        router.Get("/v2/apps/{app}/users/{device:int}/permissions", Permissions);
        router.Post("/v2/apps/{app}/users/{device:int}/review-permissions", Router.Acknowledged(call => ParentEmailOf(call)));
    }

    private REST_Auth_Response Authenticate(Call call)
    {
        if (call.Credentials("Basic") != zel.Nuvik.base64_encode($"{credentials.ClientId}:{credentials.ApiKey}"))
            throw Refusal.Unauthorized();
        if (call.Form["grant_type"] != "client_credentials")
            throw Refusal.BadRequest("Only client credentials are granted");

        string token = BackendStore.NewToken();
        expiryByToken[token] = DateTime.UtcNow.AddSeconds(TokenSeconds);
        return new REST_Auth_Response { token_type = "bearer", access_token = token, expires_in = TokenSeconds };
    }

    private REST_Registration_Result Register(Call call)
    {
        Authorise(call);
        string? parentEmail = call.Body<REST_Register_Device>().parentEmail;
        if (string.IsNullOrEmpty(parentEmail))
            throw Refusal.BadRequest("A registration needs the parent's e-mail address");

        store.State.devices.Add(parentEmail);
        return new REST_Registration_Result { id = store.State.devices.Count };
    }

    private REST_Query_Permissions Permissions(Call call)
    {
        string parentEmail = ParentEmailOf(call);
        return new REST_Query_Permissions
        {
            nuvikDashboard = store.State.families.Exists(family => family.parentEmail == parentEmail && family.permission),
        };
    }

    private string ParentEmailOf(Call call)
    {
        Authorise(call);
        return store.State.devices.ElementAtOrDefault(call.Number("device") - 1) ?? throw Refusal.NotFound("device");
    }

    private void Authorise(Call call)
    {
        if (expiryByToken.GetValueOrDefault(call.Credentials("Bearer")) < DateTime.UtcNow)
            throw Refusal.Unauthorized();
        if (call["app"] != credentials.AppId)
            throw Refusal.NotFound("application");
    }
}
