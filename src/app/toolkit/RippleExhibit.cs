/*
 * Steps ripples in one fragment texture and colours them in another, which the object's image
 * shows. OnStart must create both textures before they are updated. Fixed updates advance the
 * waves, so their speed does not hang on the frame rate, while frame updates give waves and tint
 * to the water material and redraw it.
 */
using Falvin.Engine.UI;

namespace Falvin.App;

/// <summary>Rain on a pond: a double-buffered fragment texture works out the waves, and a second one paints them.</summary>
internal sealed class RippleExhibit(int width, int height) : Component
{
    private const float SecondsBetweenDrops = 0.5f;

    private static readonly PropertyId DropId = "_Drop";
    private static readonly PropertyId WavesId = "_Waves";

    private readonly kel.FragmentRenderTexture waves = new(width, height, TargetFormat.RedGreenFloat)
    {
        doubleBuffered = true,
        wrapMode = TextureWrap.Clamp,
        material = new Material("Toolkit/Waves"),
    };

    private readonly kel.FragmentRenderTexture water = new(width, height)
    {
        filterMode = TextureFilter.Bilinear,
        wrapMode = TextureWrap.Clamp,
        material = new Material("Toolkit/Water"),
    };

    private kel.Chronos rain;

    public bool IsRaining { get; set; } = true;

    public kel.Uniform Tint { get; } = new() { name = "tint", type = kel.Uniform.Type.Color, value = { f = [0.35f, 0.84f, 0.77f, 1] } };

    public void Calm() => waves.Initialize();

    protected override void OnStart()
    {
        waves.Create();
        water.Create();
        Calm();
        Owner.Require<Image>().Sprite = water.render_texture;
    }

    protected override void OnFixedUpdate()
    {
        // The timer is asked first so that it runs on while the rain is off; with the operands
        // swapped, && would skip it.
        bool drops = rain.Each(SecondsBetweenDrops) && IsRaining;
        // The third component is 1 for a drop and 0 for none. Zero is written on the steps
        // between, or the last drop would keep falling.
        waves.material!.SetVector(DropId, drops ? new Vector3(SharedRandom.Value, SharedRandom.Value, 1) : Vector3.Zero);
        waves.Update();
    }

    protected override void OnUpdate()
    {
        Tint.SetOnMaterial(water.material!);
        water.material!.SetTexture(WavesId, waves.render_texture);
        water.Update();
    }
}
