namespace PlandeckAPI.DataBlocks;

/// <summary>Which way up the board is.</summary>
public sealed class IMUDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 66;
    public const byte ThresholdCommand = 0;
    public const byte OrientationReport = 1;

    private static readonly Dictionary<byte, byte> Sizes = new() { [0] = 1, [1] = 3 };

    /// <summary>Whether the orientation is known, the orientation, and the axis along which depth is measured.</summary>
    public event Action<bool, byte, byte>? OnOrientation;

    /// <summary>Sets the angle, in degrees, beyond which the board reports a new orientation.</summary>
    public void Orientation_c(byte thresholdAngle, byte bitField = _defaultBitField) => Send(bitField, ThresholdCommand, [thresholdAngle]);

    public override void Parse(Frame frame)
    {
        if (frame.SubId == OrientationReport && EntriesOf(frame) is [var entry, ..])
            OnOrientation?.Invoke(entry.Bool(0), entry[1], entry[2]);
    }
}
