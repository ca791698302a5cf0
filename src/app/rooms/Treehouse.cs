/*
 * Describes one room to the Room base class through overrides: the lamp's rectangle, the colours,
 * the light and the list of props.
 */
namespace Falvin.App;

/// <summary>A den in an old oak at night, where a lantern shines on a bedsheet.</summary>
internal sealed class Treehouse() : Room("SinglePlayer0", "treehouse", Surface.Wood)
{
    public override Rect Lamp { get; } = new(560, 590, 140, 285);

    public override Color Accent => Color.Hex(0xB8F08A);

    protected override Color PlatformEdge => Color.Hex(0xB57A42);

    protected override Color BarePiece => Color.Hex(0xE8B878, 0.2f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0xB8A078),
        Sky = Color.Hex(0x968C88),
        Ground = Color.Hex(0x6B5044),
        Rim = Color.Hex(0x8C7040),
        Shadow = Color.Hex(0x24121C, 0.92f),
    };

    /// <summary>
    /// The first vine keeps Sway's default period of 5 seconds and the second takes 4.1, so they
    /// drift out of step instead of swinging as one. Both lean at most 3 degrees either way from
    /// their resting turn.
    /// </summary>
    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Cutout(Art("vine"), 2110, -10, new Vector2(65, 0)).With(new Sway { Degrees = 3 }),
        Scenery.Cutout(Art("vine"), 1010, -110, new Vector2(65, 0)).With(new Sway { Degrees = 3, Period = 4.1f }),
        Scenery.Glow(690, 625, 250, Color.Hex(0xFFC060, 0.6f)),
        Scenery.Glow(628, 496, 110, Accent.WithAlpha(0.4f), speed: 1.5f),
        Scenery.Motes(new Rect(330, 150, 700, 650), Materials.Glow(Color.Hex(0xE0FF80)), perSecond: 2.5f, size: 30, rise: 5),
        Scenery.Motes(new Rect(900, 100, 1300, 850), Materials.Glow(Color.Hex(0xFFD890, 0.5f)), perSecond: 3, size: 15, rise: 4),
    ];
}
