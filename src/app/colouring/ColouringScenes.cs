/*
 * Ties the colouring screen and its tools to scene names: Register supplies the builders, and
 * Shortcuts offers ways to jump to those scenes, so a tool needs an entry on both sides.
 */
namespace Falvin.App;

/// <summary>The colouring screen and the tools for working on it.</summary>
internal static class ColouringScenes
{
    public static IEnumerable<Shortcut> Shortcuts =>
    [
        Shortcut.ToState("colouring", GameStates.Colouring, () =>
        {
            zel.Nuvik.isInGame = true;
            return (null, null);
        }),
        Shortcut.ToScene(ToolParts.MenuScene),
        .. ToolParts.Tools.Select(tool => Shortcut.ToScene(tool.Scene)),
    ];

    public static void Register(AppOptions options)
    {
        // The lambda reads the camera option when the scene is built, not when it is registered.
        Scenes.Register(GameStates.Colouring.Path, () => ColouringScreen.Build(options.Camera));
        Scenes.Register(ToolParts.MenuScene, ToolParts.Menu);
        Scenes.Register(CapturePrototypeScene.Name, () => CapturePrototypeScene.Build(options.Camera));
        Scenes.Register(MarkerToolScene.Name, MarkerToolScene.Build);
        Scenes.Register(GifTestScene.Name, GifTestScene.Build);
    }
}
