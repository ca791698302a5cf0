using zel;

namespace Falvin.App;

/// <summary>The backend object of the game, set up for the server that was chosen.</summary>
internal static class BackendObject
{
    private const string GuestName = "Guest";

    /// <summary>No board has this address, so the guest's family never meets a real one.</summary>
    private const string GuestBoard = "guest";

    public static SceneObject Build(AppOptions options)
    {
        var backend = new zel.Nuvik
        {
            application_name = "Falvin",
            application_version = typeof(BackendObject).Assembly.GetName().Version!.ToString(3),
            currency_name = "Magic powder",
            sync_gallery_elements_enabled = true,
            default_avatar_texture = Texture.Load("art/avatars/unknown", mipmaps: true),
            analytics_go = AnalyticsSetup.Build(),
            ar_objects = [.. Design.All.Select(design => design.ToArObject())],
            force_offline = true,
        };

        var settings = new BackendSettings();
        backend.forced_sig = settings.ForcedSignature;
        if (backend.forced_sig != null)
            backend.FORCE_SIG();

        string choice = options.Backend ?? settings.Backend;
        if (choice == BackendSettings.Local)
            LocalBackendHost.Start(backend, settings.LocalPort);
        else if (choice != BackendSettings.Offline)
            UseServer(backend, BackendSettings.ServerAddress(choice), settings);

        return new SceneObject("Backend").With(backend).Add(backend.analytics_go, ReactionPanel.Build());
    }

    /// <summary>Logs in the one player of a family that stays on this device, making both on the first call.</summary>
    public static void LogInGuest(zel.Nuvik backend)
    {
        backend.open_offline_family(GuestBoard);
        if (backend.users.Count == 0)
        {
            string avatar = backend.get_all_avatars_guids_reference().FirstOrDefault("");
            backend.create_user(zel.Nuvik.generate_new_local_user_id(), avatar, GuestName, pin: "", left_handed: false);
        }

        backend.load_user(backend.users[0].guid);
    }

    private static void UseServer(zel.Nuvik backend, Uri? server, BackendSettings settings)
    {
        if (server != null && settings is { PermissionService: { } service, AppId: { } app, ClientId: { } client, ApiKey: { } key })
            backend.use_servers(server, service, new PermissionCredentials(app, client, key));
        else
            EngineLog.Error("Playing offline: a server's address or credentials are missing or unsafe. See docs/backend.md.");
    }
}
