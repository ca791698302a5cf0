using System.Text;

namespace PlandeckAPI.DataBlocks;

/// <summary>The board's identity, dates, size, name and key slots.</summary>
public sealed class ProductInfoDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 1;
    public const byte DescriptionReport = 1;
    public const byte FabricationDateReport = 3;
    public const byte ActiveAreaReport = 5;
    public const byte DatetimeReport = 7;
    public const byte UsernameReport = 9;
    public const byte AssemblyDateReport = 11;
    public const byte TargetKeyCommand = 12;
    public const byte KeyReport = 13;

    public const int KeySize = 32;
    public const int UsernameSize = 40;
    public const int LabelSize = 20;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 64,
        [2] = 0,
        [3] = 2,
        [4] = 0,
        [5] = 36,
        [6] = 0,
        [7] = 4,
        [8] = 0,
        [9] = 40,
        [10] = 0,
        [11] = 4,
        [12] = 1,
        [13] = 33,
    };

    /// <summary>Hardware version, firmware version and serial number; the identifier; the model name.</summary>
    public event Action<ulong[], string, string>? OnDescription;

    /// <summary>Hardware version, firmware version, identifier, serial number and model name, as texts.</summary>
    public event Action<string[]>? OnDescription_stringArr;

    public event Action<byte, byte>? OnFabricationDate;

    /// <summary>The product's three dimensions; the active area's size and offset.</summary>
    public event Action<float[], float[]>? OnActiveArea;

    public event Action<DateTime>? OnDatetime;
    public event Action<string>? OnUsername;
    public event Action<DateTime>? OnAssemblyDate;

    /// <summary>A key slot and its key.</summary>
    public event Action<byte, byte[]>? OnKeys;

    /// <summary>Renames the board; false, and nothing is sent, when the name takes more than 40 bytes of UTF-8.</summary>
    public bool Set_Device_Name(string deviceName, byte bitField = _defaultBitField)
    {
        var payload = new byte[UsernameSize];
        try
        {
            Encoding.UTF8.GetBytes(deviceName, payload);
        }
        catch (ArgumentException error)
        {
            Tools.Debug(GetType().FullName!, nameof(Set_Device_Name), error.Message);
            return false;
        }

        Send(bitField, UsernameReport, payload);
        return true;
    }

    /// <summary>Selects the slot that the next key request reads.</summary>
    public void SetTargetKey(byte keyID, byte bitField = _defaultBitField) => Send(bitField, TargetKeyCommand, [keyID]);

    /// <summary>Writes the first 32 bytes of the key to a slot.</summary>
    public void SaveKey(byte keyID, byte[] keyData, byte bitField = _defaultBitField) =>
        Send(bitField, KeyReport, [keyID, .. keyData.AsSpan(0, KeySize)]);

    public override void Parse(Frame frame)
    {
        if (EntriesOf(frame) is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case DescriptionReport when OnDescription is not null || OnDescription_stringArr is not null:
                RaiseDescription(entry);
                break;
            case FabricationDateReport:
                OnFabricationDate?.Invoke(entry[0], entry[1]);
                break;
            case ActiveAreaReport:
                OnActiveArea?.Invoke(entry.Floats(0, 3), entry.Floats(12, 6));
                break;
            case DatetimeReport when entry.Date(0) is { } date:
                OnDatetime?.Invoke(date);
                break;
            case UsernameReport:
                OnUsername?.Invoke(entry.Text(0, UsernameSize, Encoding.UTF8));
                break;
            case AssemblyDateReport when entry.Date(0) is { } date:
                OnAssemblyDate?.Invoke(date);
                break;
            case KeyReport:
                OnKeys?.Invoke(entry[0], entry.Bytes(1, KeySize));
                break;
        }
    }

    private void RaiseDescription(Entry entry)
    {
        var identifier = entry.Text(16, LabelSize, Encoding.ASCII);
        var serial = entry.U64(36);
        var model = entry.Text(44, LabelSize, Encoding.ASCII);
        OnDescription?.Invoke([entry.U64(0), entry.U64(8), serial], identifier, model);
        OnDescription_stringArr?.Invoke([entry.Version(0), entry.Version(8), identifier, $"{serial}", model]);
    }
}
