namespace Falvin.Engine;

/// <summary>
/// Smooths the edges in a part of the picture of the camera on its object. It stands in for multisampling on a software renderer,
/// where that would double the cost of the whole frame, and does nothing where there is a graphics card.
/// </summary>
/// <param name="region">The part of the world to smooth, which must lie in front of the camera; null for all of it.</param>
public sealed class EdgeSmoothing(Bounds? region) : Component
{
    private readonly Material material = new("SmoothEdges");
    private readonly Mesh quad = Primitives.Quad(2, 2);
    private Camera camera = null!;

    protected override void OnWake()
    {
        camera = Owner.Require<Camera>();
        Enabled &= !Display.HasGraphicsCard;
    }

    protected override void OnEnable() => camera.Rendered += Smooth;

    protected override void OnDisable() => camera.Rendered -= Smooth;

    private void Smooth()
    {
        Rect area = region is { } part ? PixelsCovered(part) : Rect.FromCorners(Vector2.Zero, camera.PixelSize);
        if (area.Width < 1 || area.Height < 1)
            return;

        if (material.MainTexture is not RenderTarget copy || new Vector2(copy.Width, copy.Height) != area.Size)
        {
            material.MainTexture?.Dispose();
            material.MainTexture = copy = new RenderTarget((int)area.Width, (int)area.Height);
        }

        copy.CopyFromActive((int)area.X, (int)area.Y);
        var place = Matrix4x4.CreateScale(new Vector3(area.Size / 2, 1)) * Matrix4x4.CreateTranslation(new Vector3(area.Center, 0));
        Graphics.Draw(quad, material, place, View.Flat(camera.PixelSize), camera.Target, overrides: null);

        // The renderer smooths while what is drawn over the picture is prepared.
        Device.HandOver();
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
