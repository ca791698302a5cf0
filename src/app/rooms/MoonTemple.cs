/*
 * Gives Room the temple's lamp, colours, light and props. The pictures come from the "temple"
 * folder named in the constructor call, and the props are placed by pixels of the scenery, with y
 * counted downwards.
 */
namespace Falvin.App;

/// <summary>A stone hall open to the night, with a great disc of moonstone in its wall.</summary>
internal sealed class MoonTemple() : Room("SinglePlayer1", "temple", Surface.Stone)
{
    /// <summary>
    /// The left edge must stay right of 540, where a 4:3 window cuts off the scenery.
    /// </summary>
    public override Rect Lamp { get; } = new(570, 553, 144, 322);

    public override Color Accent => Color.Hex(0x59D6C4);

    protected override Color PlatformEdge => Color.Hex(0x7F95BD);

    /// <summary>
    /// The alpha is a share, not transparency: PieceMaterial mixes 30% of this into the toy's
    /// colour and makes the result opaque.
    /// </summary>
    protected override Color BarePiece => Color.Hex(0xCFE0F2, 0.3f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0x98A4B0),
        Sky = Color.Hex(0x8490AC),
        Ground = Color.Hex(0x485478),
        Rim = Color.Hex(0x4C948C),
        Shadow = Color.Hex(0x0E1230, 0.92f),
    };

    /// <summary>
    /// The charms hang by a point on their top edge, since their pivot has y = 0; the second is
    /// pinned 70 pixels above the top of the scenery. A positive rise lets the motes drift upwards.
    /// </summary>
    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Cutout(Art("charm"), 925, 0, new Vector2(40, 0)).With(new Sway { Degrees = 4 }),
        Scenery.Cutout(Art("charm"), 2090, -70, new Vector2(40, 0)).With(new Sway { Degrees = 4, Period = 3.9f }),
        Scenery.Glow(660, 620, 280, Accent.WithAlpha(0.55f), speed: 1.2f),
        Scenery.Glow(2110, 860, 220, Accent.WithAlpha(0.4f), speed: 0.9f),
        Scenery.Motes(new Rect(330, 250, 750, 750), Materials.Sparkle(Color.Hex(0xA0FFF0)), perSecond: 3, size: 26, rise: 14),
        Scenery.Motes(new Rect(1100, 500, 1100, 550), Materials.Glow(Accent), perSecond: 2.5f, size: 20, rise: 14),
    ];
}
