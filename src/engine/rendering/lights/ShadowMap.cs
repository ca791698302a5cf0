using System.Runtime.InteropServices;

namespace Falvin.Engine;

/// <summary>
/// What a light sees of its shadow casters, already blurred, so that a soft shadow costs its receiver a single texture read.
/// It holds how much of each texel is covered and no depth, so a receiver must lie behind every caster.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int SharpSize = 768;
    private const float NearShare = 0.01f;

    private static readonly PropertyId MapId = "_ShadowMap";
    private static readonly PropertyId MatrixId = "_ShadowMatrix";

    private readonly RenderTarget sharp = new(SharpSize, SharpSize);
    private readonly RenderTarget halved = new(SharpSize / 2, SharpSize / 2);
    private readonly RenderTarget soft = new(SharpSize / 2, SharpSize / 2);
    private readonly Material caster = new("Light/Caster");
    private readonly Material soften = new("Light/Soften");
    private readonly List<Caster> current = [];
    private readonly List<Caster> drawn = [];
    private Matrix4x4 drawnFrom;

    /// <summary>Draws the map again if the light or a caster has changed, and gives it to the light's shaders.</summary>
    public void Update(Light light, PropertyBlock lighting)
    {
        Matrix4x4 projection = View.Perspective(light.SpotAngle, 1, light.Range * NearShare, light.Range);
        Matrix4x4 worldToClip = View.WorldToEye(light.Transform) * projection;
        lighting.SetTexture(MapId, soft);
        lighting.SetMatrix(MatrixId, worldToClip);

        current.Clear();
        foreach (Renderer renderer in Renderer.Running)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh } && renderer.IsOn(light.ShadowMask))
                current.Add(new Caster(mesh, mesh.Version, renderer.Model));
        }

        if (worldToClip == drawnFrom && IsAsDrawn())
            return;

        drawnFrom = worldToClip;
        drawn.Clear();
        drawn.AddRange(current);
        Draw(new View(worldToClip));
    }

    public void Dispose()
    {
        sharp.Dispose();
        halved.Dispose();
        soft.Dispose();
    }

    private bool IsAsDrawn() => CollectionsMarshal.AsSpan(current).SequenceEqual(CollectionsMarshal.AsSpan(drawn));

    private void Draw(in View view)
    {
        using (Device.Begin(sharp))
        {
            Device.Clear(Color.Clear, depth: false);
            foreach ((Mesh mesh, _, Matrix4x4 model) in drawn)
            {
                if (DrawCall.Prepare(caster, caster, model, view))
                    mesh.DrawAll();
            }
        }

        Graphics.Blit(sharp, halved);
        Graphics.Blit(halved, soft, soften);
    }

    private readonly record struct Caster(Mesh Mesh, int Version, Matrix4x4 Model);
}
