/*
 * Gives each sample a scene and a shortcut. Listed feeds the menu, while All adds the remote
 * firmware sample, which can therefore be opened by name but does not appear in the menu.
 */
using Falvin.Engine.UI;
using Falvin.Samples;

namespace Falvin.App;

/// <summary>Registers the board's tools and samples, and gives them the stand-ins they need.</summary>
public static class SampleSetup
{
    /// <summary>What the menu lists.</summary>
    public static IReadOnlyList<Sample> Listed { get; } =
        [.. SampleCatalog.All, new("spotlights", () => Icons.Hint, SpotlightMenu.Build)];

    public static IEnumerable<Shortcut> Shortcuts =>
    [
        Shortcut.ToScene(SampleMenu.SceneName),
        .. All.Select(sample =>
            Shortcut.ToScene(sample.SceneName) with { Board = sample == SampleCatalog.Bluetooth ? BoardKind.Ble : null }),
    ];

    private static IEnumerable<Sample> All => [.. Listed, SampleCatalog.RemoteFirmware];

    public static void RegisterScenes()
    {
        Scenes.Register(SampleMenu.SceneName, () => [SampleMenu.Build(Listed)]);
        SampleCatalog.RegisterSideScenes();
        // The factory makes a new Workbench and new controls on each call, so no objects are
        // shared between two openings.
        foreach (Sample sample in All)
            Scenes.Register(sample.SceneName, () => [.. sample.Open(new Workbench()), .. SampleControls.For(sample)]);
    }
}
