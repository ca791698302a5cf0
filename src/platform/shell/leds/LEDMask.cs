namespace Falvin.Shell;

/// <summary>The LEDs of the 4 by 4 matrix as bits: the one in row r and column c is bit 4r + c.</summary>
public static class LEDMask
{
    public const ushort L0x0 = 0x0001, L0x1 = 0x0002, L0x2 = 0x0004, L0x3 = 0x0008;
    public const ushort L1x0 = 0x0010, L1x1 = 0x0020, L1x2 = 0x0040, L1x3 = 0x0080;
    public const ushort L2x0 = 0x0100, L2x1 = 0x0200, L2x2 = 0x0400, L2x3 = 0x0800;
    public const ushort L3x0 = 0x1000, L3x1 = 0x2000, L3x2 = 0x4000, L3x3 = 0x8000;

    public const ushort ALL = 0xFFFF;
    public const ushort CENTER = L1x1 | L1x2 | L2x1 | L2x2;
    public const ushort BORDER = ALL & ~CENTER;
    public const ushort CORNERS = L0x0 | L0x3 | L3x0 | L3x3;
}
