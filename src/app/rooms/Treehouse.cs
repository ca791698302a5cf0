namespace Falvin.App;

/// <summary>A den in an old oak at night, where a lantern shines on a bedsheet.</summary>
internal sealed class Treehouse() : Room("SinglePlayer0", "treehouse", Surface.Wood)
{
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

    protected override IEnumerable<SceneObject> Props() =>
    [
        Scenery.Motes(new Rect(900, 0, 1200, 800), Materials.Glow(Color.Hex(0xB8A078, 0.6f)), perSecond: 5, size: 16, rise: 6),
    ];
}
