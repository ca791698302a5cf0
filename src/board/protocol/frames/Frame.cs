using System.Runtime.InteropServices;

namespace PlandeckAPI;

/// <summary>
/// One message to or from the board: sync, flags, block id, sub id, [repetition], [payload], [packet number], [error], [CRC].
/// There is no length field: both sides know the size of an entry from the block id and the sub id. Numbers are little-endian.
/// </summary>
public sealed class Frame
{
    public const byte Sync = 0xB3;

    private byte _bitField, _blockId, _subId, _packetNumber, _error;

    /// <summary>An empty frame, for the parser to fill.</summary>
    public Frame()
    {
    }

    /// <summary>A frame to send. The transport adds the sync byte to it, so it can be written only once.</summary>
    public Frame(byte bitField, byte blockId, byte subId, byte[]? data, ushort repetition, byte packetNumber)
    {
        BitField = data is null ? (byte)(bitField & ~FrameFlags.Payload) : bitField;
        BlockId = blockId;
        SubId = subId;

        if (MaskBitField(FrameFlags.Repetition))
        {
            Repetition = repetition;
            Append(repetition);
        }

        Data = data ?? [];
        Content.AddRange(Data);

        if (MaskBitField(FrameFlags.PacketNumber))
            PacketNumber = packetNumber;
        if (MaskBitField(FrameFlags.Crc))
            Append(ContentCrc());
    }

    /// <summary>The frame's bytes in wire order, from the flags on.</summary>
    public List<byte> Content { get; } = [];

    /// <summary>The <see cref="FrameFlags"/>. Setting this, or any other single-byte field, also appends it to the content.</summary>
    public byte BitField { get => _bitField; set => Content.Add(_bitField = value); }

    public byte BlockId { get => _blockId; set => Content.Add(_blockId = value); }

    public byte SubId { get => _subId; set => Content.Add(_subId = value); }

    /// <summary>The number of entries in the payload.</summary>
    public ushort Repetition { get; set; } = 1;

    /// <summary>The size of one entry, as the parser looked it up.</summary>
    public byte BlockSize { get; set; }

    /// <summary>All entries back to back; empty when there is no payload.</summary>
    public byte[] Data { get; set; } = [];

    /// <summary>How many payload bytes the parser has stored so far.</summary>
    public int DataIndex { get; set; }

    public byte PacketNumber { get => _packetNumber; set => Content.Add(_packetNumber = value); }

    public byte Error { get => _error; set => Content.Add(_error = value); }

    /// <summary>The checksum as received, low byte first.</summary>
    public byte[] Crc { get; } = new byte[2];

    /// <summary>Whether every bit of the mask is set in the flags.</summary>
    public bool MaskBitField(byte mask) => (_bitField & mask) == mask;

    /// <summary>Compares the received checksum with the content's, and completes the content with it.</summary>
    public bool CheckCRC()
    {
        var received = (ushort)(Crc[0] | Crc[1] << 8);
        var computed = ContentCrc();
        Append(received);
        return computed == received;
    }

    /// <summary>Empties the frame for reuse.</summary>
    public void Drop()
    {
        _bitField = _blockId = _subId = _packetNumber = _error = 0;
        BlockSize = 0;
        DataIndex = 0;
        Repetition = 1;
        Data = [];
        Crc[0] = Crc[1] = 0;
        Content.Clear();
    }

    /// <summary>Puts the sync byte in front of the content and returns the bytes to send.</summary>
    public byte[] Seal()
    {
        Content.Insert(0, Sync);
        return [.. Content];
    }

    private ushort ContentCrc() => Tools.CRC_16_ccitt(CollectionsMarshal.AsSpan(Content));

    private void Append(ushort value)
    {
        Content.Add((byte)value);
        Content.Add((byte)(value >> 8));
    }
}
