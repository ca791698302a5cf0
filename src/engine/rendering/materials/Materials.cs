namespace Falvin.Engine;

/// <summary>What a lit solid seems to be made of.</summary>
public enum Surface
{
    Plain,
    Wood,
    Stone,
    Metal,
    Felt,
}

/// <summary>New materials on the stock shaders.</summary>
public static class Materials
{
    /// <summary>A solid under the scene's light, with a rim of light along its edge.</summary>
    public static Material Lit(Color color, Surface surface = Surface.Plain)
    {
        var material = new Material("Lit") { Color = color };
        if (surface != Surface.Plain)
            material.SetKeyword(surface.ToString().ToUpperInvariant(), true);
        return material;
    }

    /// <summary>A solid colour or picture that takes no light.</summary>
    public static Material Unlit(Color color, Texture? texture = null) => new("Unlit") { Color = color, MainTexture = texture };

    /// <summary>A colour or picture laid over what is behind it, seen from both sides.</summary>
    public static Material Transparent(Color color, Texture? texture = null) =>
        new("Transparent") { Color = color, MainTexture = texture };

    /// <summary>Light added to what is behind it, seen from both sides.</summary>
    public static Material Additive(Color color, Texture? texture = null)
    {
        Material material = Transparent(color, texture);
        material.Blend = (BlendFactor.SourceAlpha, BlendFactor.One);
        return material;
    }

    /// <summary>A soft round spot of light, for a quad or for particles.</summary>
    public static Material Glow(Color color) => Additive(color, Texture.Load("art/particles/glow"));

    /// <summary>A four-pointed twinkle, for particles.</summary>
    public static Material Sparkle(Color color) => Additive(color, Texture.Load("art/particles/sparkle", mipmaps: true));
}
