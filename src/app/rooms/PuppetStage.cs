namespace Falvin.App;

/// <summary>A little theatre with red curtains, for two players.</summary>
internal sealed class PuppetStage() : Room("Multiplayer", "treehouse", Surface.Felt)
{
    public override Color Accent => Color.Hex(0xF6C76B);

    protected override Color PlatformEdge => Color.Hex(0xD8A040);

    protected override Color BarePiece => Color.Hex(0xFFE9C2, 0.06f);

    protected override Light NewLight() => new()
    {
        Color = Color.Hex(0xB8A488),
        Sky = Color.Hex(0x988890),
        Ground = Color.Hex(0x6C4850),
        Rim = Color.Hex(0x906C54),
        Shadow = Color.Hex(0x260A1C, 0.92f),
    };

    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Motes(new Rect(900, 0, 1200, 800), Materials.Glow(Color.Hex(0xB8A488, 0.6f)), perSecond: 5, size: 16, rise: 6),
    ];
}
