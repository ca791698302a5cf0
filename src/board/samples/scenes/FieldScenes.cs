/*
 * Builds three exhibits and hands each to OnTheBoard, which sets it in a Theatre with a model of
 * the board, the wand and a grip for the hand. The components that read the magnetometers sit on
 * the exhibit's own object: Plane and Cubes take compensated values, Hexagons a disturbance map.
 * Plane and Hexagons are coloured by Heat, with limits of their own.
 */
using Falvin.Engine.UI;
using Nuvik.Framework.Components;
using Nuvik.Framework.Samples;
using Nuvik.Framework.Samples.Perturbation;
using static Falvin.Samples.Shapes;

namespace Falvin.Samples;

/// <summary>Three pictures of what the magnetometers measure, each on the board under the wand.</summary>
internal static class FieldScenes
{
    public static SceneObject Plane(IWorkbench bench)
    {
        var cloth = Heat(cold: 0.3f, hot: 6);
        // Heat makes a new material at each call, so this keyword stays off the hexagons' paint.
        cloth.SetKeyword("SHEET", true);
        return OnTheBoard(bench, new SceneObject("Plane").At(0, 0.1f, 0)
            .With(new MagnetometerManager { dataType = MagnetometerManager.DataType.COMPENSATED })
            .With(new BrumelPlaneDeformer { InterpolationGridSize = 36, HeightFactor = 190, PlaneMaterial = cloth }));
    }

    public static SceneObject Cubes(IWorkbench bench)
    {
        var paint = Luminous(Theme.Lilac, 0.25f);
        paint.SetColor("_BaseColor", new Color(0.75f, 0.55f, 1));
        return OnTheBoard(bench, new SceneObject("Sensors").At(0, 0.9f, 0).With(new BrumelVisualizer
        {
            dataType = MagnetometerManager.DataType.COMPENSATED,
            CubeMesh = Block(6, 6, 6, 1.2f),
            CubeMaterial = paint,
            ShowsFieldLines = true,
            FieldLineScale = 0.025f,
        }));
    }

    public static SceneObject Hexagons(IWorkbench bench)
    {
        // The updater scales each tile to a tenth across, and to a hundredth of the disturbance in height.
        const float Radius = 10.6f, Height = 4.6f;
        var (tile, paint) = (Slab(Around(6, _ => Radius), Height, 1.2f, 0.25f), Heat(cold: 0.7f, hot: 1.6f));
        // Raises the slab by half its height, 2.3. A slab centred on zero then has its base at
        // zero, and grows only upwards when the updater scales its height.
        tile.Vertices = [.. tile.Vertices.Select(vertex => vertex with { Y = Height / 2 + vertex.Y })];
        var template = new Template(() => Solid(tile, paint).Scaled(new Vector3(0.1f, 0.01f, 0.1f)));
        // The theatre gets the grid's scale as its unit, the length of a centimetre in the scene,
        // so that the board and the tiles stay in proportion.
        return OnTheBoard(
            bench,
            new SceneObject("Hexagons").Scaled(HexGridBuilder.GridScale)
                .With(new HexGridBuilder { HexagonTemplate = template, cols = 13, rows = 15, Xstart = -14.5f, Zmargin = 0.25f })
                .With(new MagnetometerManager { AcquireData = false })
                .With(new PerturbationIndicator { AcquireDisturbanceMap = true })
                .With<HexGridUpdater>(),
            HexGridBuilder.GridScale);
    }

    private static SceneObject OnTheBoard(IWorkbench bench, SceneObject exhibit, float unit = 1)
    {
        var theatre = new Theatre(unit, lookAbove: 6.5f);
        theatre.Props.Add(new ToyBoard(ledColor: null).Root);
        return theatre.Root.Add(exhibit, theatre.Wand(out _), bench.Hold(theatre.Hovering(12, 2)));
    }

    private static Material Heat(float cold, float hot)
    {
        var material = new Material("Samples/Heat");
        material.SetFloat("_Cold", cold);
        material.SetFloat("_Hot", hot);
        return material;
    }
}
