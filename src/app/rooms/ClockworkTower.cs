/*
 * Gives Room what sets the tower apart: the lamp's place, the colours, the light and the moving
 * props. Room's scene build calls NewLight and Props, then sets the light's angle, range and masks
 * itself, so here the light needs only its colours.
 */
namespace Falvin.App;

/// <summary>The loft of a clock tower, where a great dial catches the light.</summary>
internal sealed class ClockworkTower() : Room("SinglePlayer2", "tower", Surface.Metal)
{
    /// <summary>
    /// A 4:3 window sees the middle 1440 of the scenery's 2520 pixels, from 540 to 1980, so the
    /// left edge at 545 has 5 to spare.
    /// </summary>
    public override Rect Lamp { get; } = new(545, 560, 155, 315);

    public override Color Accent => Color.Hex(0xFFC860);

    protected override Color PlatformEdge => Color.Hex(0xC8913A);

    protected override Color BarePiece => Color.Hex(0xD8A850, 0.18f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0xB4A078),
        Sky = Color.Hex(0x849494),
        Ground = Color.Hex(0x504C40),
        Rim = Color.Hex(0x8C7844),
        Shadow = Color.Hex(0x101A20, 0.92f),
    };

    /// <summary>
    /// The cogs come in pairs, left and right, and the two of a pair turn opposite ways: 8 and -8,
    /// -6 and 6.
    /// </summary>
    protected override IEnumerable<SceneObject> Props() =>
    [
        Cog(800, 50, scale: 1.1f, degreesPerSecond: 8),
        Cog(937, 168, scale: 0.9f, degreesPerSecond: -8),
        Cog(2160, 130, scale: 1.1f, degreesPerSecond: -6),
        Cog(2178, 306, scale: 0.85f, degreesPerSecond: 6),
        Scenery.Glow(668, 620, 260, Accent.WithAlpha(0.55f), speed: 3),
        Scenery.Motes(new Rect(400, 200, 1800, 800), Materials.Glow(Accent.WithAlpha(0.8f)), perSecond: 5, size: 18, rise: 9),
    ];

    /// <summary>
    /// The cog turns about pixel (100, 100) of its picture, which is also the pixel placed at (x,
    /// y).
    /// </summary>
    private SceneObject Cog(float x, float y, float scale, float degreesPerSecond) =>
        Scenery.Cutout(Art("cog"), x, y, new Vector2(100)).Scaled(scale).With(new Sway { DegreesPerSecond = degreesPerSecond });
}
