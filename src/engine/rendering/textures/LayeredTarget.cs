namespace Falvin.Engine;

/// <summary>A cube, array or volume to draw into, made of one flat target for each layer. It is itself the first.</summary>
public sealed class LayeredTarget(
    int width, int height, TargetFormat format, TextureDimension dimension, int layerCount, bool mipmaps = false)
    : RenderTarget(width, height, format, depth: false, mipmaps)
{
    private readonly RenderTarget?[] layers = new RenderTarget[layerCount];

    public override TextureDimension Dimension => dimension;

    public override int Depth => layers.Length;

    public RenderTarget Layer(int index) =>
        layers[index] ??= index == 0 ? this : new RenderTarget(Width, Height, Format, mipmaps: HasMipmaps);

    public override void Fill(Color color)
    {
        for (int index = 0; index < Depth; index++)
            Layer(index).Clear(color, depth: false);
    }
}
