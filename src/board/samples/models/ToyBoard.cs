using Falvin.Engine.UI;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>A model of the board, in centimetres, with its play surface at a height of 0.</summary>
public sealed class ToyBoard
{
    public const float Thickness = 2.6f;

    public static readonly Vector3 HalfSize = new(24, 0, 13.5f);

    private const int Side = 4;
    private const float ControlsX = 19.6f;

    private static readonly Vector2 LedSpacing = new(7.4f, 5.2f);

    /// <param name="ledColor">What each LED shows, counted row by row from the far left; null leaves them out.</param>
    /// <param name="buttonColor">One colour for all the buttons, in place of their own.</param>
    public ToyBoard(Func<int, Color>? ledColor, Color? buttonColor = null)
    {
        const float Arm = 2.8f, Waist = 0.95f;
        Vector2[] quarter = [new(Arm, -Waist), new(Arm, Waist), new(Waist, Waist)];
        Vector2[] plus =
        [
            .. Enumerable.Range(0, 4)
                .SelectMany(turn => quarter.Select(point => Vector2.Transform(point, Matrix3x2.CreateRotation(turn * MathF.PI / 2)))),
        ];
        DPad = Solid(Slab(plus, 1.8f, 0.6f, 0.3f), buttonColor ?? Theme.Plum).Named("DPad").At(-ControlsX, 0.3f, -2);
        Home = Knob("Home", Icons.Home, 1.6f, buttonColor ?? Violet).At(-ControlsX, 0.3f, 6.5f);
        Cross = Knob("Cross", Icons.Cross, 2.3f, buttonColor ?? Theme.Orange).At(ControlsX, 0.3f, 3.6f);
        Circle = Knob("Circle", Skins.Ring, 2.3f, buttonColor ?? Theme.Green).At(ControlsX, 0.3f, -3.6f);
        Root = new SceneObject("BoardModel").Add(
            Solid(Block(2 * HalfSize.X, 1.6f, 2 * HalfSize.Z, 5), Oak).At(0, 0.8f - Thickness, 0),
            Solid(Block(47.2f, 1.4f, 26.2f, 4.8f), Color.Hex(0xEBDDC0)).At(0, -0.85f, 0),
            Solid(Block(32, 0.3f, 23.4f, 2.4f), Brass).At(0, -0.2f, 0),
            Solid(Block(31.2f, 0.3f, 22.6f, 2.1f), Color.Hex(0x2E2048)).At(0, -0.15f, 0),
            DPad, Home, Cross, Circle);
        if (ledColor is not null)
            Root.Add(Enumerable.Range(0, Side * Side).Select(led => Led(led, ledColor)));
    }

    public SceneObject Root { get; }

    public SceneObject DPad { get; }

    public SceneObject Home { get; }

    public SceneObject Cross { get; }

    public SceneObject Circle { get; }

    private static SceneObject Knob(string name, Sprite mark, float radius, Color color) =>
        Solid(Turning(24, (radius, -0.9f), (radius, 0.4f), (radius - 0.15f, 0.75f), (radius - 0.5f, 0.9f), (0, 0.9f)), color).Named(name)
            .Add(Decal(radius * 1.25f, radius * 1.25f, Materials.Transparent(Theme.Cream, mark.Texture)).At(0, 0.95f, 0));

    private static SceneObject Led(int index, Func<int, Color> ledColor)
    {
        var (bulb, halo) = (Materials.Unlit(Color.Black), Materials.Glow(Color.Clear));
        var place = new Vector2(index % Side - 1.5f, 1.5f - index / Side) * LedSpacing;
        return new SceneObject("Led").At(place.X, 0.05f, place.Y)
            .Add(Solid(Primitives.Cylinder(1.15f, 0.1f, segments: 20), bulb), Decal(8, 8, halo).At(0, 0.1f, 0))
            .EachFrame(() => (bulb.Color, halo.Color) = LedLook.Of(ledColor(index)));
    }
}
