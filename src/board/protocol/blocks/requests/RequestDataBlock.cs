namespace PlandeckAPI.DataBlocks;

/// <summary>Asks the board for a report, once or as a stream.</summary>
public sealed class RequestDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 3;
    public const byte SubscribeCommand = 1;
    public const byte SubscribeAtRateCommand = 3;
    public const byte UnsubscribeCommand = 5;
    public const byte UnitCommand = 7;

    /// <summary>Rates travel as fixed-point numbers with 16 fractional bits.</summary>
    public const float RateScale = 65536f;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 2,
        [2] = 0,
        [3] = 6,
        [4] = 0,
        [5] = 2,
        [6] = 0,
        [7] = 2,
    };

    public void Subscribe(byte subscribe_blockId, byte subscribe_subId, byte bitField = _defaultBitField) =>
        Send(bitField, SubscribeCommand, [subscribe_blockId, subscribe_subId]);

    /// <summary>Subscribes at a rate, in reports per second.</summary>
    public void Subscribe_w_freq(byte subscribe_blockId, byte subscribe_subId, float frequency, byte bitField = _defaultBitField)
    {
        var rate = (uint)MathF.Round(frequency * RateScale, MidpointRounding.ToEven);
        Send(bitField, SubscribeAtRateCommand, [subscribe_blockId, subscribe_subId, .. Wire.U32(rate)]);
    }

    public void Unsubscribe(byte unsubscribe_blockId, byte unsubscribe_subId, byte bitField = _defaultBitField) =>
        Send(bitField, UnsubscribeCommand, [unsubscribe_blockId, unsubscribe_subId]);

    /// <summary>Asks for a report once.</summary>
    public void Unit(byte unit_blockId, byte unit_subId, byte bitField = _defaultBitField) =>
        Send(bitField, UnitCommand, [unit_blockId, unit_subId]);
}
