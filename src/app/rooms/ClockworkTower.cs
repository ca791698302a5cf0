namespace Falvin.App;

/// <summary>The loft of a clock tower, behind the glass of its dial.</summary>
internal sealed class ClockworkTower() : Room("SinglePlayer2", "treehouse", Surface.Metal)
{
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

    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Motes(new Rect(900, 0, 1200, 800), Materials.Glow(Color.Hex(0xB4A078, 0.6f)), perSecond: 5, size: 16, rise: 6),
    ];
}
