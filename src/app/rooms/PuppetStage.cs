/*
 * Gives Room the theatre's lamp, colours, light and props; Room turns them into the scene named
 * "Multiplayer", which is last in its list of rooms.
 */
namespace Falvin.App;

/// <summary>A little theatre with red curtains, for two players.</summary>
internal sealed class PuppetStage() : Room("Multiplayer", "theatre", Surface.Felt)
{
    public override Rect Lamp { get; } = new(556, 585, 149, 291);

    public override Color Accent => Color.Hex(0xF6C76B);

    protected override Color PlatformEdge => Color.Hex(0xD8A040);

    /// <summary>
    /// At 0.06 the pieces keep 94% of their toy colour, so the felt barely tints them.
    /// </summary>
    protected override Color BarePiece => Color.Hex(0xFFE9C2, 0.06f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0xB8A488),
        Sky = Color.Hex(0x988890),
        Ground = Color.Hex(0x6C4850),
        Rim = Color.Hex(0x906C54),
        Shadow = Color.Hex(0x260A1C, 0.92f),
    };

    /// <summary>
    /// The puppet swings from a point on its top edge, 20 pixels above the scenery, so its upper
    /// end stays out of sight. The negative rise makes both clouds of motes sink.
    /// </summary>
    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Cutout(Art("puppet"), 850, -20, new Vector2(80, 0)).With(new Sway { Degrees = 2.5f, Period = 4 }),
        Scenery.Glow(690, 620, 250, Color.Hex(0xFFD8A0, 0.55f), speed: 3),
        Scenery.Motes(new Rect(400, 0, 650, 700), Materials.Sparkle(Accent), perSecond: 2.5f, size: 26, rise: -14),
        Scenery.Motes(new Rect(1050, 300, 1150, 700), Materials.Glow(Accent.WithAlpha(0.6f)), perSecond: 3, size: 16, rise: -8),
    ];
}
