namespace Falvin.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private readonly HashSet<Material> ownMaterials = [];

    /// <summary>One material for each submesh; any more draw the last submesh again. They may be shared with other renderers.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first of <see cref="Materials"/>, which may be shared with other renderers.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value == null ? [] : [value, .. Materials.Skip(1)];
    }

    /// <summary>Property values for this renderer alone, which come before its materials'.</summary>
    public PropertyBlock Overrides => OverridesIfAny ??= new PropertyBlock();

    /// <summary>
    /// Whether its materials show nothing but the shadow of the light that lights it, so that it is drawn only where that
    /// shadow can fall. It is not asked of a camera that draws everything with a shader of its own.
    /// </summary>
    public bool ShowsOnlyShadow { get; set; }

    /// <summary>The box around it in the world.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<Renderer> Running { get; } = [];

    internal PropertyBlock? OverridesIfAny { get; private set; }

    internal virtual Matrix4x4 Model => Matrix4x4.Identity;

    internal abstract bool IsEmpty { get; }

    /// <summary>Replaces shared materials by copies, once, so that changing them changes this renderer only.</summary>
    public Material[] OwnMaterials()
    {
        if (!ownMaterials.IsSupersetOf(Materials))
        {
            Materials = [.. Materials.Select(material => ownMaterials.Contains(material) ? material : new Material(material))];
            ownMaterials.Clear();
            ownMaterials.UnionWith(Materials);
        }

        return Materials;
    }

    internal bool IsOn(int layerMask) => (layerMask & 1 << Owner.Layer) != 0;

    internal abstract void Draw(int slot, in View view);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
