namespace Falvin.Engine;

/// <summary>How a texture's texels are arranged.</summary>
public enum TextureDimension
{
    Any = 1,
    Flat,
    Volume,
    Cube,
    Array,
}

/// <summary>What one texel of a <see cref="DataTexture"/> holds.</summary>
public enum TexelFormat
{
    None,
    Rgba8,
    RedFloat,
    RedGreenFloat,
    RgbaFloat,
    Alpha8,
    Rgb565,
    Rgba4444,
    RedHalf,
    RedGreenHalf,
}
