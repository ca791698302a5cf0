using System.Runtime.InteropServices;
using Raylib_cs;

namespace Falvin.Engine;

/// <summary>
/// What a light sees of its shadow casters, already blurred, so that a soft shadow costs its receiver a single texture read.
/// It holds how much of each texel is covered and no depth, so a receiver must lie behind every caster.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    private const int SharpSize = 768;
    private const int SoftSize = SharpSize / 2;
    private const float NearShare = 0.01f;

    private static readonly PropertyId MapId = "_ShadowMap";
    private static readonly PropertyId MatrixId = "_ShadowMatrix";

    private readonly RenderTarget sharp = new(SharpSize, SharpSize);
    private readonly RenderTarget halved = new(SoftSize, SoftSize);
    private readonly RenderTarget soft = new(SoftSize, SoftSize);
    private readonly Material caster = new("Light/Caster");
    private readonly Material soften = new("Light/Soften");
    private readonly List<Caster> current = [];
    private readonly List<Caster> drawn = [];
    private Matrix4x4 drawnFrom;

    /// <summary>Where the map as last drawn holds anything, allowing for the soft map's filtering.</summary>
    public ShadowReach Reach { get; private set; } = ShadowReach.Nowhere;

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

        // The casters cover a small part of the map, and the rest stays empty: the two blurs work only where they can change a texel.
        // Halving reads two texels across, and softening one to each side of the texel it writes.
        Texels halvedPart = Covered(view.WorldToClip).Halved().Grown(1);
        Texels softPart = halvedPart.Grown(2).Within(SoftSize);
        BlitWithin(sharp, halved, null, halvedPart);
        BlitWithin(halved, soft, soften, softPart);
        Reach = ReachOf(softPart, view.WorldToClip);
    }

    /// <summary>
    /// Where a receiver reads something of the soft map, whose texels are empty outside a part of it. A read mixes the texels
    /// next to its point, so the part grows by a texel; one that reaches the map's rim may be read from beyond it.
    /// </summary>
    private static ShadowReach ReachOf(Texels part, in Matrix4x4 worldToClip)
    {
        if (part.IsEmpty)
            return ShadowReach.Nowhere;
        if (part.X0 <= 1 || part.Y0 <= 1 || part.X1 >= SoftSize - 1 || part.Y1 >= SoftSize - 1)
            return ShadowReach.Everywhere;

        part = part.Grown(1);
        return ShadowReach.Within(worldToClip,
            new Vector2(part.X0, part.Y0) * (2f / SoftSize) - Vector2.One, new Vector2(part.X1, part.Y1) * (2f / SoftSize) - Vector2.One);
    }

    private static void BlitWithin(Texture source, RenderTarget target, Material? material, Texels part)
    {
        using Device.Scope scope = Device.Begin(target);
        Device.Clear(Color.Clear, depth: false);
        part = part.Within(target.Width);
        if (part.IsEmpty)
            return;

        Device.Scissor(part.X0, part.Y0, part.X1, part.Y1);
        Graphics.Blit(source, target, material);
        Device.EndScissor();
    }

    /// <summary>The texels of the sharp map that the casters' boxes may cover.</summary>
    private Texels Covered(in Matrix4x4 worldToClip)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach ((Mesh mesh, _, Matrix4x4 model) in drawn)
        {
            Bounds box = mesh.Bounds.Transformed(model);
            for (int corner = 0; corner < 8; corner++)
            {
                var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
                Vector4 clip = Vector4.Transform(new Vector4(box.Min + box.Size * side, 1), worldToClip);
                // A caster that reaches behind the light may fall anywhere.
                if (clip.W < 1e-4f)
                    return new Texels(0, 0, SharpSize, SharpSize);
                Vector2 texel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) * (SharpSize / 2f);
                (min, max) = (Vector2.Min(min, texel), Vector2.Max(max, texel));
            }
        }

        if (min.X > max.X)
            return default;
        min = Vector2.Clamp(min, Vector2.Zero, new Vector2(SharpSize));
        max = Vector2.Clamp(max, Vector2.Zero, new Vector2(SharpSize));
        return new Texels((int)min.X, (int)min.Y, (int)MathF.Ceiling(max.X), (int)MathF.Ceiling(max.Y)).Grown(1);
    }

    private readonly record struct Caster(Mesh Mesh, int Version, Matrix4x4 Model);

    /// <summary>Texels from (X0, Y0) up to, not including, (X1, Y1), counted from a map's bottom left.</summary>
    private readonly record struct Texels(int X0, int Y0, int X1, int Y1)
    {
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

        public Texels Grown(int by) => IsEmpty ? this : new Texels(X0 - by, Y0 - by, X1 + by, Y1 + by);

        public Texels Halved() => new(X0 / 2, Y0 / 2, (X1 + 1) / 2, (Y1 + 1) / 2);

        public Texels Within(int size) =>
            new(Math.Max(X0, 0), Math.Max(Y0, 0), Math.Min(X1, size), Math.Min(Y1, size));
    }
}
