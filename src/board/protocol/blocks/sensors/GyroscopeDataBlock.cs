/*
 * Decodes through the inherited Parse alone and supplies only a block id and a size table, which
 * has no sub id 8 or 9.
 */
namespace PlandeckAPI.DataBlocks;

/// <summary>The board's gyroscope.</summary>
public sealed class GyroscopeDataBlock(Device device) : InertialDataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 34;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 13,
        [2] = 0,
        [3] = 14,
        [4] = 0,
        [5] = 14,
        [6] = 0,
        [7] = 14,
        [10] = 0,
        [11] = 37,
    };
}
