namespace Falvin.App;

/// <summary>
/// Everything in a room that stands still, drawn once into a picture of the window's size, and again when that changes.
/// A frame then pays for one copy of it, however many layers were painted.
/// </summary>
/// <param name="painter">A disabled camera that sees <see cref="Layer"/> from where the player does.</param>
/// <param name="material">The material that shows the picture.</param>
public sealed class BakedBackdrop(Camera painter, Material material) : Component
{
    /// <summary>The layer of what is baked. No other camera may draw it.</summary>
    public const int Layer = 20;

    private bool isBaked;

    protected override void OnWake() => Resize();

    protected override void OnLateUpdate()
    {
        if (painter.PixelSize != Screen.Size)
            Resize();
        if (!isBaked)
            painter.Render();
        isBaked = true;
    }

    protected override void OnDestroy() => painter.Target?.Dispose();

    private void Resize()
    {
        painter.Target?.Dispose();
        material.MainTexture = painter.Target = new RenderTarget(Screen.Width, Screen.Height) { Filter = TextureFilter.Point };
        Shader.Globals.SetTexture("_EnvBackground", painter.Target);
        isBaked = false;
    }
}
