namespace Falvin.Engine;

/// <summary>What one texel of a render target holds.</summary>
public enum TargetFormat
{
    /// <summary>Four channels of 8 bits.</summary>
    Rgba8,

    /// <summary>One 32-bit float, in red.</summary>
    RedFloat,

    /// <summary>Four 16-bit floats.</summary>
    RgbaHalf,

    /// <summary>Four 32-bit floats.</summary>
    RgbaFloat,

    /// <summary>Two 32-bit floats; the device keeps four.</summary>
    RedGreenFloat,

    /// <summary>Two 16-bit floats; the device keeps four.</summary>
    RedGreenHalf,

    RedHalf,
    Red8,
    Rgb565,
    Rgba4444,
}
