namespace Falvin.App;

/// <summary>A stone hall open to the night, with a great disc of moonstone in its wall.</summary>
internal sealed class MoonTemple() : Room("SinglePlayer1", "treehouse", Surface.Stone)
{
    public override Color Accent => Color.Hex(0x59D6C4);

    protected override Color PlatformEdge => Color.Hex(0x7F95BD);

    protected override Color BarePiece => Color.Hex(0xCFE0F2, 0.3f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0x98A4B0),
        Sky = Color.Hex(0x8490AC),
        Ground = Color.Hex(0x485478),
        Rim = Color.Hex(0x4C948C),
        Shadow = Color.Hex(0x0E1230, 0.92f),
    };

    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Motes(new Rect(900, 0, 1200, 800), Materials.Glow(Color.Hex(0x98A4B0, 0.6f)), perSecond: 5, size: 16, rise: 6),
    ];
}
