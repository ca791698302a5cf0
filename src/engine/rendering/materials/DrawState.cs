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

/// <summary>Where a shader draws, compared with the depth of what is already there.</summary>
internal enum DepthTest
{
    Off,
    Nearer,
    Farther,
}

/// <summary>How a shader's output meets what is already drawn.</summary>
internal readonly record struct DrawState(
    BlendFactor SourceBlend, BlendFactor DestinationBlend, DepthTest DepthTest, bool DepthWrite, CullMode Cull)
{
    public static readonly DrawState Opaque = new(BlendFactor.One, BlendFactor.Zero, DepthTest.Nearer, DepthWrite: true, CullMode.Back);
}
