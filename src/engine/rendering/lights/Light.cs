namespace Falvin.Engine;

/// <summary>
/// A spot light that shines along its own +z. Each renderer is lit by the brightest light that covers its layer; with none, by a
/// soft light from above and in front.
/// </summary>
public sealed class Light : Component
{
    private static readonly PropertyId PositionId = "_LightPosition";
    private static readonly PropertyId ColorId = "_LightColor";
    private static readonly PropertyId SkyId = "_SkyColor";
    private static readonly PropertyId GroundId = "_GroundColor";
    private static readonly PropertyId RimId = "_RimColor";
    private static readonly PropertyId ShadowId = "_ShadowColor";
    private static readonly List<Light> Running = [];

    private readonly PropertyBlock properties = new();
    private ShadowMap? shadowMap;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>The light that comes from above, and from below, where the lamp does not reach.</summary>
    public Color Sky { get; set; } = new(0.45f, 0.45f, 0.52f);

    /// <inheritdoc cref="Sky"/>
    public Color Ground { get; set; } = new(0.3f, 0.26f, 0.28f);

    /// <summary>The light that catches the edges of solids.</summary>
    public Color Rim { get; set; } = new(0.5f, 0.45f, 0.38f);

    /// <summary>What a painted surface looks like in this light's shadow; the alpha is how much of the painting it hides.</summary>
    public Color Shadow { get; set; } = new(0, 0, 0, 0.85f);

    /// <summary>The full angle, in degrees, within which shadows are cast.</summary>
    public float SpotAngle { get; set; } = 60;

    /// <summary>The distance up to which things cast shadows.</summary>
    public float Range { get; set; } = 100;

    /// <summary>One bit for each layer that is lit.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>One bit for each layer that casts a shadow onto surfaces whose shader reads "_ShadowMap".</summary>
    public int ShadowMask { get; set; }

    /// <summary>Where its shadow can fall, as its map was last drawn.</summary>
    internal ShadowReach ShadowReach => shadowMap?.Reach ?? ShadowReach.Everywhere;

    internal static PropertyBlock? On(int layer) => BrightestOn(layer)?.properties;

    /// <summary>The light that lights a layer's renderers.</summary>
    internal static Light? BrightestOn(int layer)
    {
        Light? brightest = null;
        foreach (Light light in Running)
        {
            if ((light.CullingMask & 1 << layer) != 0 && (brightest == null || light.Intensity > brightest.Intensity))
                brightest = light;
        }

        return brightest;
    }

    internal static void PrepareAll(int layerMask)
    {
        foreach (Light light in Running)
        {
            if ((light.CullingMask & layerMask) != 0)
                light.Prepare();
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable()
    {
        Running.Remove(this);
        DropShadows();
    }

    private void Prepare()
    {
        if (ShadowMask == 0)
            DropShadows();
        else
            (shadowMap ??= new ShadowMap()).Update(this, properties);

        properties.SetVector(PositionId, Transform.Position);
        properties.SetColor(ColorId, Color * Intensity);
        properties.SetColor(SkyId, Sky);
        properties.SetColor(GroundId, Ground);
        properties.SetColor(RimId, Rim);
        properties.SetColor(ShadowId, Shadow);
    }

    private void DropShadows()
    {
        shadowMap?.Dispose();
        shadowMap = null;
        properties.Clear();
    }
}
