namespace PlandeckAPI.DataBlocks;

/// <summary>The board's tag readers, and the objects lying on them.</summary>
public sealed class RFIDDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 18;
    public const byte InfoReport = 1;
    public const byte TagIdReport = 3;
    public const byte ReaderReport = 5;
    public const byte PowerReport = 7;
    public const byte ReadingModeCommand = 8;
    public const byte ObjectIdReport = 9;
    public const byte TargetObjectCommand = 10;
    public const byte AttributesReport = 11;
    public const byte ProductionConfigReport = 13;
    public const byte ProductionFlashReport = 15;
    public const byte ProductionCountReport = 17;

    public const byte AllReaders = 255;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 17,
        [2] = 2,
        [3] = 10,
        [4] = 0,
        [5] = 2,
        [6] = 0,
        [7] = 2,
        [8] = 2,
        [9] = 18,
        [10] = 16,
        [11] = 1,
        [12] = 0,
        [13] = 10,
        [14] = 0,
        [15] = 18,
        [16] = 8,
        [17] = 32,
        [18] = 0,
        [19] = 1,
    };

    public event Action<byte, float[]>? OnInfo;
    public event Action<byte, ulong, byte>? OnTagId;
    public event Action<byte, byte>? OnReader;
    public event Action<byte, byte>? OnRfidPower;

    /// <summary>Reader id, vendor id, product id, unique id and status.</summary>
    public event Action<byte, uint, uint, ulong, byte>? OnObjectId;

    /// <summary>The attributes of the tag chosen with <see cref="Object_attr_c"/>; null when it has none.</summary>
    public event Action<ObjectAttribute[]?>? OnObjectAttr;

    public event Action<byte>? OnObjectAttrError;
    public event Action<uint, uint, ulong, byte, byte>? OnProductionFlashStatus;
    public event Action<uint, uint, ulong, ulong, ulong>? OnProductionCount;
    public event Action<uint, uint, byte, byte>? OnProductionConfig;

    /// <summary>Chooses how objects are reported: 0 periodically, 1 when they arrive and leave.</summary>
    public void Object_id_c(byte reader, byte mode, byte bitField = _defaultBitField) => Send(bitField, ReadingModeCommand, [reader, mode]);

    /// <summary>Selects the tag whose attributes the next request reads.</summary>
    public void Object_attr_c(uint VID, uint PID, ulong UID, byte bitField = _defaultBitField) =>
        Send(bitField, TargetObjectCommand, [.. Wire.U32(VID), .. Wire.U32(PID), .. Wire.U64(UID)]);

    public override void Parse(Frame frame)
    {
        var entries = EntriesOf(frame);
        if (frame.SubId != AttributesReport)
        {
            foreach (var entry in entries)
                Decode(frame.SubId, entry);
        }
        else if (OnObjectAttr is not null && entries.IsWhole)
        {
            DecodeAttributes(frame.Data);
        }
    }

    private void Decode(byte subId, Entry entry)
    {
        switch (subId)
        {
            case InfoReport:
                OnInfo?.Invoke(entry[0], entry.Floats(1, 4));
                break;
            case TagIdReport:
                OnTagId?.Invoke(entry[0], entry.U64(1), entry[9]);
                break;
            case ReaderReport:
                OnReader?.Invoke(entry[0], entry[1]);
                break;
            case PowerReport:
                OnRfidPower?.Invoke(entry[0], entry[1]);
                break;
            case ObjectIdReport:
                OnObjectId?.Invoke(entry[0], entry.U32(1), entry.U32(5), entry.U64(9), entry[17]);
                break;
            case ProductionConfigReport:
                OnProductionConfig?.Invoke(entry.U32(0), entry.U32(4), entry[8], entry[9]);
                break;
            case ProductionFlashReport:
                OnProductionFlashStatus?.Invoke(entry.U32(0), entry.U32(4), entry.U64(8), entry[16], entry[17]);
                break;
            case ProductionCountReport:
                OnProductionCount?.Invoke(entry.U32(0), entry.U32(4), entry.U64(8), entry.U64(16), entry.U64(24));
                break;
        }
    }

    private void DecodeAttributes(ReadOnlySpan<byte> payload)
    {
        if (payload is [_])
        {
            OnObjectAttr?.Invoke(null);
            return;
        }

        if (payload is [_, var errorCode])
        {
            OnObjectAttrError?.Invoke(errorCode);
            return;
        }

        // An attribute that runs past the end is left out.
        var attributes = new List<ObjectAttribute>();
        while (payload is [var size, var type, var format, .. var rest] && size <= rest.Length)
        {
            attributes.Add(new ObjectAttribute(size, type, format, rest[..size].ToArray()));
            payload = rest[size..];
        }

        OnObjectAttr?.Invoke([.. attributes]);
    }

    /// <summary>One attribute stored on a tag.</summary>
    public readonly record struct ObjectAttribute(byte size, byte type, byte format, byte[] data);
}
