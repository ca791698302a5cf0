/*
 * Builds the toolkit scene as a series of root objects: two cameras that draw into textures, the
 * exhibits they film, and a canvas whose cards show those textures beside the flat exhibits. Build
 * makes the render targets, the spring and the pond first because later pieces need them: the plot
 * is fed by the spring, and the editor writes to both spring and pond. It is an iterator, so
 * nothing is made until the result is enumerated.
 */
using Falvin.Engine.UI;
using Colors = kel.Colors;

namespace Falvin.App;

/// <summary>Shows the parts of the toolkit that draw, each alive in a card of its own.</summary>
public static class ToolkitScene
{
    public const string Name = "toolkit";

    private const float Width = 244;
    private const float Height = 184;
    private const float CardGap = 12;
    private const float CardPadding = 32;

    /// <summary>Texels to a canvas unit, so that the pictures stay sharp in a large window.</summary>
    private const float Density = 1.5f;

    private const int ShapesLayer = 20;
    private const int GridLayer = 21;

    public static IEnumerable<SceneObject> Build()
    {
        RenderTarget shapes = NewView(), grid = NewView();
        SceneObject springs = SpringPen(out SpringExhibit spring);
        // The picture starts empty; the pond puts its water texture on it in OnStart.
        SceneObject ripples = Ui.Picture(null, Width, Height).With(new RippleExhibit((int)Width, (int)Height), out RippleExhibit pond);

        yield return Viewer(shapes, ShapesLayer, new Vector3(0, 3.6f, -5.4f), out Camera shapesCamera);
        // The wires are drawn when this camera has rendered, so the object needs the camera itself
        // and no layer.
        yield return new SceneObject("Shapes").With<kel.AutoRotate>().With(new WireShapesExhibit(shapesCamera));
        yield return Viewer(grid, GridLayer, new Vector3(0, 10.5f, -9.5f), out _);
        yield return TriggerGridExhibit.Build(GridLayer);
        yield return Ui.Canvas("Toolkit").Add(
            Ui.Backdrop(),
            Ui.Panel("$toolkit.title$").Shift(0, -Theme.Gap).Column(
                Ui.Row(
                    Card("$toolkit.shapes$", Ui.Picture(shapes, Width, Height)),
                    Card("$toolkit.grid$", Ui.Picture(grid, Width, Height)),
                    Card("$toolkit.fragment$", ripples),
                    Card("$toolkit.sound$", SoundExhibit.Build(Width, Height))).Gap(CardGap),
                Ui.Row(
                    Card("$toolkit.springs$", springs),
                    Card("$toolkit.plot$", Plot(spring)),
                    Card("$toolkit.editor$", Editor(spring, pond))).Gap(CardGap)).Gap(CardGap),
            Ui.RoundButton(Icons.Door, Runtime.Quit, Tone.Red, Theme.SmallestTarget).Pin(Anchor.TopLeft, Theme.SmallGap));
    }

    /// <summary>
    /// 244 by 184 units at 1.5 texels give a target of 366 by 276.
    /// </summary>
    private static RenderTarget NewView() => new((int)(Width * Density), (int)(Height * Density), depth: true);

    private static SceneObject Card(string caption, SceneObject exhibit) => Ui.Card().Column(exhibit, Ui.Caption(caption)).Gap(4);

    /// <summary>
    /// Looking along -position aims the camera at the origin, so the exhibits must stand there and
    /// the position must not be zero. The mask 1 &lt;&lt; layer admits a single layer, which keeps
    /// one exhibit out of the other's picture.
    /// </summary>
    private static SceneObject Viewer(RenderTarget target, int layer, Vector3 position, out Camera camera) =>
        new SceneObject("Viewer").At(position).Turned(Rotations.Look(-position, Vector3.UnitY))
            .With(new Camera { Target = target, CullingMask = 1 << layer, Background = Theme.Night, FieldOfView = 40 }, out camera);

    private static SceneObject SpringPen(out SpringExhibit exhibit) =>
        Ui.Box("Springs").Size(Width, Height).With(new Image { Color = Theme.Night }).With<Mask>()
            .Add(Ui.Glow(90).As(out SceneObject goal), Ui.Icon(Icons.GoldStar, 56).As(out SceneObject star).Decorative())
            .With(new SpringExhibit(star.Transform, goal.Transform), out exhibit);

    /// <summary>
    /// The graph is handed to the spring in the same expression that puts it on the box. Its range
    /// of -122 to 122 matches the pen, which is as wide and measures the star from its centre.
    /// </summary>
    private static SceneObject Plot(SpringExhibit spring) =>
        Ui.Box("Plot").Size(Width, Height).With<Image>()
            .With(spring.Plot = new kel.Graph_Plot { min = -Width / 2, max = Width / 2, fg = Colors.cCoral, bg = Theme.Night });

    /// <summary>
    /// Takes the room of two cards: two pictures, the padding between them and the gap, 2 * 244 +
    /// 32 + 12 = 532.
    /// </summary>
    private static SceneObject Editor(SpringExhibit spring, RippleExhibit pond) =>
        Ui.Box("Editor").Size(2 * Width + CardPadding + CardGap, Height).With(new FieldEditorExhibit(spring, pond));
}
