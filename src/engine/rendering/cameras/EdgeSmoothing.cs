namespace Falvin.Engine;

/// <summary>
/// Smooths the edges in a part of the picture of the camera on its object. It stands in for multisampling on a software renderer,
/// where that would double the cost of the whole frame, and does nothing where there is a graphics card.
/// </summary>
/// <param name="region">The part of the world to smooth, which must lie in front of the camera; null for all of it.</param>
public sealed class EdgeSmoothing(Bounds? region) : Component
{
    // The blur reads up to two pixels from the one it writes.
    private const int Reach = 2;

    private static readonly PropertyId CopiedFromId = "_CopiedFrom";

    private readonly Material material = new("SmoothEdges");
    private readonly Mesh quad = Primitives.Quad(2, 2);
    private Camera camera = null!;

    /// <summary>
    /// Chooses the renderers whose edges want smoothing. When set, the smoothing keeps to the pixels around them, within the
    /// region; what else is drawn there has no steps to take out. Like the region, they must lie in front of the camera.
    /// </summary>
    public Func<Renderer, bool>? Around { get; set; }

    protected override void OnWake()
    {
        camera = Owner.Require<Camera>();
        Enabled &= !Display.HasGraphicsCard;
    }

    protected override void OnEnable() => camera.Rendered += Smooth;

    protected override void OnDisable() => camera.Rendered -= Smooth;

    private void Smooth()
    {
        Rect whole = region is { } part ? PixelsCovered(part) : Rect.FromCorners(Vector2.Zero, camera.PixelSize);
        Rect area = Around is { } chosen ? AroundChosen(whole, chosen) : whole;
        if (area.Width < 1 || area.Height < 1)
            return;

        // The copy takes in the pixels that the blur reads, and is made as large as the whole region may need, once.
        var reach = new Vector2(Reach);
        Rect copied = Rect.FromCorners(area.Min - reach, area.Max + reach).Intersection(Rect.FromCorners(Vector2.Zero, camera.PixelSize));
        Vector2 size = Vector2.Min(whole.Size + new Vector2(2 * Reach), camera.PixelSize);
        if (material.MainTexture is not RenderTarget copy || new Vector2(copy.Width, copy.Height) != size)
        {
            material.MainTexture?.Dispose();
            material.MainTexture = copy = new RenderTarget((int)size.X, (int)size.Y);
        }

        copy.CopyFromActive((int)copied.X, (int)copied.Y, (int)copied.Width, (int)copied.Height);
        material.SetVector(CopiedFromId, new Vector4(copied.X, copied.Y, copied.Width, copied.Height));
        var place = Matrix4x4.CreateScale(new Vector3(area.Size / 2, 1)) * Matrix4x4.CreateTranslation(new Vector3(area.Center, 0));
        Graphics.Draw(quad, material, place, View.Flat(camera.PixelSize), camera.Target, overrides: null);

        // The renderer smooths while what is drawn over the picture is prepared.
        Device.HandOver();
    }

    /// <summary>The pixels of the region around the chosen renderers.</summary>
    private Rect AroundChosen(Rect whole, Func<Renderer, bool> chosen)
    {
        Vector2 min = camera.PixelSize, max = Vector2.Zero;
        foreach (Renderer renderer in Renderer.Running)
        {
            if (renderer.IsEmpty || !renderer.IsOn(camera.CullingMask) || !chosen(renderer))
                continue;
            Rect box = PixelsCovered(renderer.Bounds);
            if (box.Width > 0 && box.Height > 0)
                (min, max) = (Vector2.Min(min, box.Min - new Vector2(Reach)), Vector2.Max(max, box.Max + new Vector2(Reach)));
        }

        // None chosen leaves nothing to smooth.
        return Rect.FromCorners(min, max).Intersection(whole);
    }

    private Rect PixelsCovered(Bounds part)
    {
        Vector2 min = camera.PixelSize, max = Vector2.Zero;
        for (int corner = 0; corner < 8; corner++)
        {
            var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
            Vector2 pixel = Vector2.Round(camera.WorldToScreen(part.Min + part.Size * side).AsVector2());
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }

        return Rect.FromCorners(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, camera.PixelSize));
    }
}
