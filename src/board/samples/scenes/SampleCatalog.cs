using Falvin.Engine.UI;
using Nuvik.Framework.Components;

namespace Falvin.Samples;

/// <summary>The tools and samples. Making this list needs no engine.</summary>
public static class SampleCatalog
{
    public static Sample Bluetooth { get; } = new("bluetooth", Glyph("radio"), _ => ConnectionScenes.Bluetooth()) { NeedsBoard = false };

    public static Sample LocalFirmware { get; } = Firmware(FirmwareUpgrader.UpgradeMode.LOCAL, "firmware");

    /// <summary>Not in <see cref="All"/>: it is reached from <see cref="LocalFirmware"/>.</summary>
    public static Sample RemoteFirmware { get; } = Firmware(FirmwareUpgrader.UpgradeMode.REMOTE, "firmware-server");

    /// <summary>In the menu's order: tools, then sensors, then things to play with.</summary>
    public static IReadOnlyList<Sample> All { get; } =
    [
        new("info", () => Icons.Info, ToolScenes.Information),
        Bluetooth,
        LocalFirmware,
        new("tags", Glyph("tag"), TagScenes.Attributes),
        new("leds", Glyph("leds"), LedScene.Build),
        new("console", Glyph("console"), _ => ConsoleScene.Build()),
        new("diagnostics", () => Icons.Shield, _ => ToolScenes.Diagnostics()),
        new("field", Glyph("wave"), FieldScenes.Plane),
        new("sensors", () => Icons.Cube, FieldScenes.Cubes),
        new("hexagons", Glyph("hexagon"), FieldScenes.Hexagons),
        new("imu", Glyph("compass"), MotionScenes.Compass),
        new("tilt", Glyph("tilt"), MotionScenes.Tilt),
        new("orientation", () => Icons.Turn, MotionScenes.Orientation),
        new("accessory", () => Icons.Gift, TagScenes.Recognition),
        new("buttons", Glyph("pad"), InputScenes.Buttons),
        new("cursor", Glyph("cursor"), InputScenes.Cursor),
        new("follower", () => Icons.Wand, InputScenes.Follower),
        new("flight", () => Icons.Camera, FlightScenes.Village),
        new("catapult", Glyph("catapult"), CatapultScene.Build),
        new("spaceship", Glyph("rocket"), FlightScenes.Spaceship),
    ];

    /// <summary>Names the scenes that samples open beside their own.</summary>
    public static void RegisterSideScenes() => Scenes.Register(ConsoleScene.MonitorsScene, ConsoleScene.Monitors);

    /// <summary>One of the samples' own pictures.</summary>
    public static Sprite Art(string name) => new($"art/samples/{name}");

    private static Func<Sprite> Glyph(string name) => () => Art(name);

    private static Sample Firmware(FirmwareUpgrader.UpgradeMode mode, string key) =>
        new(key, () => Icons.Cloud, bench => ConnectionScenes.Firmware(bench, mode)) { NeedsBoard = false };
}
