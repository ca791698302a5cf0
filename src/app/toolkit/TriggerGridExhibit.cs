/*
 * Lights up the cells of a trigger grid under two circling balls. Build puts the grid, this
 * component and the balls together; a ball hangs from a turning parent and carries an id that is
 * also its index in BallColors. OnUpdate fades a cell towards its resting colour, then overrides
 * that with a ball's colour while its counter reports one inside.
 */
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Two balls circle over a trigger grid, whose cells light up in the colour of what they count.</summary>
internal sealed class TriggerGridExhibit(kel.FlatGrid grid) : Component
{
    private const float CellHeight = 0.3f;
    private const float BallRadius = 0.6f;
    private const float CoolingRate = 3;

    private static readonly PropertyId ColorId = "_Color";
    private static readonly Color[] BallColors = [Theme.Gold, kel.Colors.cTurquoise];

    public static SceneObject Build(int layer)
    {
        var grid = new kel.FlatGrid { radiusConstraint = 5, height = CellHeight, displayGridInGame = true };
        return new SceneObject("Trigger grid").OnLayer(layer).With(grid).With(new TriggerGridExhibit(grid))
            .Add(Ball(0, layer, orbit: 3.4f, degreesPerSecond: 50), Ball(1, layer, orbit: 1.5f, degreesPerSecond: -80));
    }

    protected override void OnUpdate()
    {
        // Only the first count entries are read, so the array's length must not be used instead.
        kel.InTriggerCounter[] cells = grid.GetCells(out int count);
        for (int i = 0; i < count; i++)
        {
            PropertyBlock look = cells[i].Owner.Require<Renderer>().Overrides;
            // The fade starts from the colour last written to the cell's overrides, so no separate
            // state is kept.
            Color color =
                Color.Lerp(look.GetColor(ColorId), RestingColor(cells[i].Transform.LocalPosition), Maths.Damping(CoolingRate, Time.Delta));
            // With both balls inside, the one counted last gives the colour.
            foreach ((int ball, int inside) in cells[i])
            {
                if (inside > 0)
                    color = BallColors[ball];
            }

            look.SetColor(ColorId, color);
        }
    }

    /// <summary>
    /// Makes a chequerboard from the parity of x + z: cell (1, 2) sums to 3, which is odd, and goes
    /// a quarter of the way to lilac.
    /// </summary>
    private static Color RestingColor(Vector3 cell) =>
        Color.Lerp(Theme.Plum, Theme.Lilac, int.IsEvenInteger(Maths.RoundToInt(cell.X + cell.Z)) ? 0.05f : 0.25f);

    /// <summary>
    /// The ball sits off its parent's centre, so turning the parent moves it in a circle of that
    /// radius; a negative speed reverses it. Its body is kinematic because the parent moves it, not
    /// physics.
    /// </summary>
    private static SceneObject Ball(int id, int layer, float orbit, float degreesPerSecond) =>
        new SceneObject("Orbit").With(new kel.AutoRotate { angular_speed_degps = degreesPerSecond }).Add(
            new SceneObject("Ball").OnLayer(layer).At(orbit, BallRadius, 0)
                .With(new MeshRenderer(Primitives.Sphere(BallRadius), Materials.Lit(BallColors[id])))
                .With(new SphereCollider { Radius = BallRadius })
                .With(new Body { IsKinematic = true })
                .With(new kel.CountedType { countedTypeID = id }));
}
