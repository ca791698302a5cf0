namespace PlandeckAPI.DataBlocks;

/// <summary>
/// One block of the protocol: the entry size of each of its messages, a decoder for its reports and a sender for each command.
/// As a rule odd sub ids are reports, and the even ones before them are the matching requests. A report too short to decode is ignored.
/// </summary>
public abstract class DataBlock(Device device, byte blockId, Dictionary<byte, byte> blockSizes)
{
    /// <summary>The size of a message that the protocol does not have.</summary>
    public const byte UnknownSize = 255;

    protected const byte _defaultBitField = FrameFlags.Default;

    private readonly Device _device = device;
    private readonly Dictionary<byte, byte> _blockSizes = blockSizes;

    public byte GetBlockSize(byte subId) => _blockSizes.TryGetValue(subId, out var size) ? size : UnknownSize;

    /// <summary>Decodes a received frame of this block and raises its events, each with arrays of its own.</summary>
    public virtual void Parse(Frame frame)
    {
    }

    protected Entries EntriesOf(Frame frame) => new(frame.Data, GetBlockSize(frame.SubId), frame.Repetition);

    protected void Send(byte bitField, byte subId, byte[] payload, ushort repetition = 1) =>
        _device.Write(new Frame(bitField, blockId, subId, payload, repetition, 0));
}
