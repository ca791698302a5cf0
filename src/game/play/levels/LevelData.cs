using Falvin.Game.Figures;

namespace Falvin.Game;

/// <summary>All that play needs to know of one level. Its pictures and its prize are made from the figure when first asked for.</summary>
public sealed partial class LevelData
{
    /// <summary>The scale at which the prize is shown off.</summary>
    public Vector3 finalObjectEndingScale = Vector3.One;

    /// <summary>The magic powder given for the first win.</summary>
    public int reward;

    /// <summary>The fewest releases that solve the level.</summary>
    public int minimumActions;

    public int[] hint_prices = new int[4];

    /// <summary>A shadow whose error is at most this wins.</summary>
    public float victory_threshold;

    /// <summary>The error below which the completion bar starts to fill.</summary>
    public float completionSlider_threshold;

    public bool can_rotate_platform = true;
    public Color static_platform_color;
    public InteractableSet grabbable_objects = new();
    public InteractableSet rotable_objects = new();
    public InteractableSet static_objects = new();
    public InteractableSet touch_objects = new();
    public List<Vector3> solution_grabbable_positions = [];
    public List<Vector3> solution_touch_positions = [];
    public List<Quaternion> solution_grabbable_rotations = [];
    public List<Quaternion> solution_rotable_rotations = [];

    /// <summary>How far the platform is turned in the solution, in degrees about the vertical.</summary>
    public float solution_platform_rotation;

    private Figure? figure;
    private Silhouette? silhouette;

    /// <summary>The name of the level's file, such as "fish".</summary>
    public string Name { get; init; } = "";

    public PrizeModel? completed_object
    {
        get => field ??= figure is null ? null : PrizeMaker.Make(figure);
        set;
    }

    /// <summary>The shadow to be matched: red is 1 inside the figure, and green is how much an error there counts.</summary>
    public Texture? solution_mask
    {
        get => field ??= Silhouette?.DrawMask();
        set;
    }

    /// <summary>The figure's outline: red, green and blue each hold one hint's third of it, and alpha all of it.</summary>
    public Texture? solution_outline
    {
        get => field ??= Silhouette?.DrawOutline();
        set;
    }

    private Silhouette? Silhouette => silhouette ??= figure is null ? null : new Silhouette(figure);

    public override string ToString() => Name;
}
