namespace PlandeckAPI.DataBlocks;

/// <summary>What the board reports of its own accord: buttons, the magnet coming and going, LED players starting and ending.</summary>
public sealed class EventDataBlock(Device device) : DataBlock(device, BlockId, Sizes)
{
    public const byte BlockId = 4;
    public const byte ButtonReport = 1;
    public const byte JoystickReport = 7;
    public const byte MagnetReport = 35;
    public const byte LocalizationRefreshReport = 37;
    public const byte SystemReport = 41;
    public const byte StorageReport = 43;
    public const byte LEDReport = 45;

    private const float JoystickScale = 128f;

    private static readonly Dictionary<byte, byte> Sizes = new()
    {
        [0] = 0,
        [1] = 2,
        [2] = 0,
        [3] = 0,
        [4] = 0,
        [5] = 0,
        [6] = 0,
        [7] = 2,
        [32] = 0,
        [33] = 0,
        [34] = 0,
        [35] = 2,
        [36] = 0,
        [37] = 0,
        [38] = 0,
        [39] = 0,
        [40] = 0,
        [41] = 1,
        [42] = 0,
        [43] = 2,
        [44] = 0,
        [45] = 2,
    };

    /// <summary>Button id and state.</summary>
    public event Action<byte, byte>? OnButtonEvent;

    /// <summary>x and y, from -1 to just below 1.</summary>
    public event Action<float[]>? OnJoystickEvent;

    /// <summary>Magnet id and state; 1 means tracked.</summary>
    public event Action<byte, byte>? OnMagnetEvent;

    public event Action? OnMagnetLocalizationRefresh;
    public event Action<byte>? OnSystemEvent;
    public event Action<byte, byte>? OnStorageEvent;

    /// <summary>Player id and state; 1 means playing.</summary>
    public event Action<byte, byte>? OnLEDEvent;

    public override void Parse(Frame frame)
    {
        if (frame.SubId == LocalizationRefreshReport)
            OnMagnetLocalizationRefresh?.Invoke();
        if (EntriesOf(frame) is not [var entry, ..])
            return;

        switch (frame.SubId)
        {
            case ButtonReport:
                OnButtonEvent?.Invoke(entry[0], entry[1]);
                break;
            case JoystickReport:
                OnJoystickEvent?.Invoke([(sbyte)entry[0] / JoystickScale, (sbyte)entry[1] / JoystickScale]);
                break;
            case MagnetReport:
                OnMagnetEvent?.Invoke(entry[0], entry[1]);
                break;
            case SystemReport:
                OnSystemEvent?.Invoke(entry[0]);
                break;
            case StorageReport:
                OnStorageEvent?.Invoke(entry[0], entry[1]);
                break;
            case LEDReport:
                OnLEDEvent?.Invoke(entry[0], entry[1]);
                break;
        }
    }
}
