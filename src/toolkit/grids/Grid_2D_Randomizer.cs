namespace kel;

/// <summary>Scatters copies of templates, chosen by weight, over the ground of a box: on a grid, each a little out of place.</summary>
public sealed class Grid_2D_Randomizer : Component
{
    public enum Displacement_Type
    {
        /// <summary>Along the ground, by up to <see cref="displacement_radius"/>.</summary>
        RADIAL,

        /// <summary>Along each axis, by up to <see cref="displacement_span"/> either way.</summary>
        DIMENSIONAL,
    }

    public BoxCollider? area;

    /// <summary>How many objects along x, and along z.</summary>
    public (int x, int y) grid_size;

    public float displacement_radius;
    public Vector3 displacement_span;
    public Displacement_Type displacement_type;
    public Entry[] entries = [];

    public int[] summed_weights { get; private set; } = [];

    public int total_weights { get; private set; }

    /// <summary>Adds the objects as children. Without any weight it adds none.</summary>
    public void place()
    {
        total_weights = 0;
        summed_weights = Array.ConvertAll(entries, entry => total_weights += entry.weight);
        if (total_weights <= 0 || area is null)
            return;

        var step = new Vector3(area.Size.X / (grid_size.x + 1), 0, area.Size.Z / (grid_size.y + 1));
        Vector3 origin = step * new Vector3(1 - grid_size.x, 0, 1 - grid_size.y) / 2;
        for (int i = 0; i < grid_size.x; i++)
        {
            for (int j = 0; j < grid_size.y; j++)
            {
                Vector3 position = origin + step * new Vector3(i, 0, j) + Displacement();
                SceneObject copy = ChooseTemplate()?.Copy() ?? new SceneObject();
                Owner.Add(copy.Named($"{copy.Name} {i * grid_size.x + j:000}").At(position));
            }
        }
    }

    /// <summary>Destroys all children at once, so that <see cref="place"/> can follow.</summary>
    public void clean()
    {
        for (int i = Owner.Children.Count - 1; i >= 0; i--)
            Owner.Children[i].DestroyNow();
    }

    private static float Spread(float span) => SharedRandom.Range(-span, span);

    private SceneObject? ChooseTemplate()
    {
        int drawn = SharedRandom.Range(0, total_weights);
        return entries[Array.FindIndex(summed_weights, sum => sum > drawn)].template;
    }

    private Vector3 Displacement()
    {
        if (displacement_type == Displacement_Type.DIMENSIONAL)
            return new Vector3(Spread(displacement_span.X), Spread(displacement_span.Y), Spread(displacement_span.Z));

        // The root spreads a point evenly over the unit disc.
        float distance = SharedRandom.Range(0, displacement_radius) * MathF.Sqrt(SharedRandom.Value);
        (float sin, float cos) = MathF.SinCos(SharedRandom.Range(0, MathF.Tau));
        return new Vector3(cos, 0, sin) * distance;
    }

    /// <summary>A template, or null for an empty object, and its share of the places.</summary>
    public readonly record struct Entry(SceneObject? template, int weight);
}
