namespace kel;

/// <summary>Covers a disc on the ground with box-shaped triggers, each of which counts what is inside it.</summary>
public sealed class FlatGrid : Component
{
    public const int MAX_CELLS_COUNT = 1024;

    public float height = 1;
    public float cellSide = 1;
    public float radiusConstraint = 10;
    public bool displayGridInGame;

    /// <summary>For a tool that edits scenes; the running application goes by <see cref="displayGridInGame"/>.</summary>
    public bool displayGridInEditor;

    public Material? material;

    private InTriggerCounter[] in_trigger_counters = [];
    private int cellCount;

    /// <summary>The parent of all cells.</summary>
    public SceneObject? wrapper { get; private set; }

    public bool awaked => wrapper is not null;

    public bool started { get; private set; }

    /// <summary>All the cells' counters, of which only the first so many belong to the grid.</summary>
    public InTriggerCounter[] GetCells(out int in_use_count)
    {
        in_use_count = cellCount;
        return in_trigger_counters;
    }

    /// <summary>Lays the grid out again. Call it after changing the settings of a grid that is awake.</summary>
    public void OnSettingsEdited()
    {
        Log.Info($"{this} was asked to lay its cells out");
        if (!awaked)
            return;

        List<Vector3> centers = [.. Centers().Take(MAX_CELLS_COUNT + 1)];
        if (centers.Count > MAX_CELLS_COUNT)
            EngineLog.Warning($"grid can only have {MAX_CELLS_COUNT}cells");
        cellCount = Math.Min(centers.Count, in_trigger_counters.Length);
        Log.Info($"{this} has {cellCount} cells");

        for (int i = 0; i < in_trigger_counters.Length; i++)
        {
            SceneObject cell = in_trigger_counters[i].Owner;
            if (i < cellCount)
                cell.At(centers[i]).Scaled(new Vector3(cellSide, height, cellSide));
            cell.Active = i < cellCount;

            Renderer renderer = cell.Require<Renderer>();
            renderer.Enabled = displayGridInGame;
            renderer.Material = material ?? renderer.Material;
        }
    }

    protected override void OnWake()
    {
        Log.Info($"{this} wakes, in the running application and not in an editor");
        wrapper = Owner.AddEmpty("wrapper").OnLayer(Owner.Layer);
        (Mesh cube, Material plain) = (Primitives.Box(Vector3.One), Materials.Lit(Color.White));
        in_trigger_counters = new InTriggerCounter[MAX_CELLS_COUNT];
        for (int i = 0; i < MAX_CELLS_COUNT; i++)
        {
            wrapper.Add(new SceneObject($"cell{i}", active: false)
                .OnLayer(Owner.Layer)
                .With(new MeshRenderer(cube, plain))
                .With(new BoxCollider { IsTrigger = true })
                .With(out in_trigger_counters[i]));
        }

        OnSettingsEdited();
    }

    protected override void OnStart() => started = true;

    protected override void OnDestroy()
    {
        wrapper?.DestroyNow();
        (in_trigger_counters, cellCount) = ([], 0);
    }

    private IEnumerable<Vector3> Centers()
    {
        int reach = cellSide > 0 ? (int)(radiusConstraint / cellSide + 0.5f) : 0;
        for (int row = -reach; row < reach; row++)
        {
            for (int column = -reach; column < reach; column++)
            {
                var center = new Vector3((column + 0.5f) * cellSide, height / 2, (row + 0.5f) * cellSide);
                if (center.LengthSquared() <= radiusConstraint * radiusConstraint)
                    yield return center;
            }
        }
    }
}
