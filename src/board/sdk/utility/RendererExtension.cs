namespace Nuvik.Framework.Utility;

/// <summary>Fades one renderer, leaving alone the others that share its material.</summary>
public static class RendererExtension
{
    private const float FadeMode = 2;

    public static void SetAlpha(this Renderer renderer, float alpha)
    {
        if (renderer.OwnMaterials() is [var material, ..])
            material.Color = material.Color.WithAlpha(alpha);
    }

    /// <summary>Makes an opaque renderer blend with what is behind it, and sets its alpha.</summary>
    public static void FadeOpaqueRenderer(this Renderer r, float alphaValue)
    {
        if (r.OwnMaterials() is not [var material, ..])
            return;

        material.SetFloat("_Mode", FadeMode);
        material.Blend = (BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha);
        material.DepthWrite = false;
        material.SetKeyword("_ALPHATEST_ON", false);
        material.SetKeyword("_ALPHABLEND_ON", true);
        material.SetKeyword("_ALPHAPREMULTIPLY_ON", false);
        material.Queue = RenderQueue.Transparent;
        r.SetAlpha(alphaValue);
    }
}
