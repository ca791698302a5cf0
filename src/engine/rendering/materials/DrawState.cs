namespace Falvin.Engine;

/// <summary>What a colour is multiplied by when it is blended. The numbers are those of "_SrcBlend" and "_DstBlend".</summary>
public enum BlendFactor
{
    Zero,
    One,
    DestinationColor,
    SourceColor,
    OneMinusDestinationColor,
    SourceAlpha,
    OneMinusSourceColor,
    DestinationAlpha,
    OneMinusDestinationAlpha,
    SourceAlphaSaturate,
    OneMinusSourceAlpha,
}

/// <summary>Which faces are left out.</summary>
public enum CullMode
{
    Off,
    Front,
    Back,
}

/// <summary>How a shader's output meets what is already drawn.</summary>
internal readonly record struct DrawState(
    BlendFactor SourceBlend, BlendFactor DestinationBlend, bool DepthTest, bool DepthWrite, CullMode Cull)
{
    public static readonly DrawState Opaque = new(BlendFactor.One, BlendFactor.Zero, DepthTest: true, DepthWrite: true, CullMode.Back);
}
