namespace Falvin.App;

/// <summary>Everything that --list-scenes lists. Making this list needs no engine.</summary>
public static class Shortcuts
{
    public static IReadOnlyList<Shortcut> All { get; } =
    [
        .. MenuScenes.Shortcuts,
        .. LevelShortcuts.All,
        .. Films.Shortcuts,
        .. ColouringScenes.Shortcuts,
        Shortcut.ToScene(ToolkitScene.Name),
        .. SampleSetup.Shortcuts,
    ];

    public static Shortcut? Find(string name) => All.FirstOrDefault(shortcut => shortcut.Name == name);
}
