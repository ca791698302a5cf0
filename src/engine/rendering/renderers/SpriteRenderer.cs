/*
 * Setting the sprite rebuilds both quad and material: 200 by 100 texels give 2 by 1 units, and
 * null leaves no mesh to draw.
 */
namespace Falvin.Engine;

/// <summary>Draws a flat, unlit picture in the world.</summary>
public sealed class SpriteRenderer : MeshRenderer
{
    private const float TexelsPerUnit = 100;

    public Texture? Sprite
    {
        get;
        set
        {
            field = value;
            Mesh = value is null ? null : Primitives.Quad(value.Width / TexelsPerUnit, value.Height / TexelsPerUnit);
            Material = Engine.Materials.Transparent(Color.White, value);
        }
    }
}
