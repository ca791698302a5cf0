using Falvin.Game;

namespace Falvin.App;

/// <summary>Puts the application together in an engine that has just started.</summary>
public static class Startup
{
    public static void Run(AppOptions options)
    {
        Shortcut? shortcut = options.Scene is { } name
            ? Shortcuts.Find(name) ?? throw new ContentException($"There is no scene named \"{name}\".")
            : null;

        if (options.Board == BoardKind.Auto && shortcut?.Board is { } board)
            options = options with { Board = board };
        RegisterScenes(options);

        SceneObject services = new SceneObject("Services").Add(Devices(options));
        if (shortcut is null or { NeedsPlayer: true })
            services.Add(Platform(options));
        if (shortcut is null)
            services.Add(Films.Brand());
        services.Add(shortcut?.Build(options) ?? GameFlow.Manager(GameFlow.Create()));
        services.KeepAcrossLoads();
    }

    /// <summary>The task that gives a shortcut its player.</summary>
    internal static IEnumerator LogInGuest()
    {
        BackendObject.LogInGuest(zel.Nuvik.instance!);
        ConnectionState.PrepareTracking();
        yield break;
    }

    /// <summary>Names the scenes and resources. Nothing is built until it is loaded.</summary>
    private static void RegisterScenes(AppOptions options)
    {
        Films.RegisterScenes();
        LevelCatalog.Register();
        Room.RegisterScenes();
        Scenes.Register(ToolkitScene.Name, ToolkitScene.Build);
        SampleSetup.RegisterScenes();
        MenuScenes.Register();
        ColouringScenes.Register(options);
        LevelScene.Register();
    }

    /// <summary>What every scene has around it: the board, sound and the language.</summary>
    private static IEnumerable<SceneObject> Devices(AppOptions options) =>
    [
        AudioSetup.Build().With<ClickSounds>(),
        LanguageSetup.Build(),
        BoardSetup.Build(options),
    ];

    /// <summary>What the game has besides: players, their progress, analytics and the popups.</summary>
    private static IEnumerable<SceneObject> Platform(AppOptions options) =>
    [
        BackendObject.Build(options).WithProgress().WithShell(options),
        ShareNotice.Build(),
        new SceneObject("GameSession").With<GameSession>(),
    ];
}
